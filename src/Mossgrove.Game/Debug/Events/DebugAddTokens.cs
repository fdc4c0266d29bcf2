using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Debug;

/// <summary>On its key, adds tokens of the season collection; nothing happens while no collection runs.</summary>
public sealed class DebugAddTokens : DebugKeyTool
{
    private int _tokenAmount = 100;

    private KeyCode _keyCode = KeyCode.U;

    public override KeyCode Key
    {
        get => _keyCode;
        set => _keyCode = value;
    }

    public int TokenAmount
    {
        get => _tokenAmount;
        set => _tokenAmount = value;
    }

    protected override void Run() => Mossgrove.Events2.TokensManager.Instance?.AddTokens(_tokenAmount, "debug", "");
}
