namespace Mossgrove.Core;

/// <summary>One numbered step of the loading bar: the units it adds and the text shown while it runs.</summary>
public struct LoadingStep
{
    public int progress;
    public string text;
    public bool parallel;

    public LoadingStep(int progress, string text)
    {
        this.progress = progress;
        this.text = text;
        parallel = false;
    }
}
