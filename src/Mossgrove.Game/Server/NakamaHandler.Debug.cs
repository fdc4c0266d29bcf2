namespace Mossgrove.Server;

public partial class NakamaHandler
{
    /// <summary>Developer print of the account's profile; this build shows nothing.</summary>
    public void PrintProfile()
    {
    }

    /// <summary>Developer print of the account's linked sign-ins; this build shows nothing.</summary>
    public void PrintThirdPartyLinks()
    {
    }
}
