using Nakama;

namespace Mossgrove.Server;

/// <summary>The live objects of the game-server session: client, realtime socket, session and the signed-in account.</summary>
public sealed class NakamaGameConnection
{
    public IClient? Client { get; private set; }

    public ISocket? Socket { get; private set; }

    public ISession? Session { get; set; }

    public IApiAccount? Account { get; set; }

    public void Init(IClient client, ISocket socket, IApiAccount? account, ISession? session)
    {
        Client = client;
        Socket = socket;
        Account = account;
        Session = session;
    }

    public void SetClient(IClient client) => Client = client;

    /// <summary>Forgets client, account and session; the socket stays.</summary>
    public void Logout()
    {
        Client = null;
        Account = null;
        Session = null;
    }
}
