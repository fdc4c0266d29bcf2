namespace Mossgrove.UI;

/// <summary>Logged, never thrown: the menu went on without a reward presenter or a stats cache.</summary>
public sealed class MainMenuMetaControllerException : Exception
{
    public MainMenuMetaControllerException() { }

    public MainMenuMetaControllerException(string message) : base(message) { }

    public MainMenuMetaControllerException(string message, Exception innerException) : base(message, innerException) { }
}
