namespace Mossgrove.Idle;

/// <summary>One step of the upgrade table: green cash paid, and decoration points needed beyond all earlier steps.</summary>
public sealed class UpgradeRequirements(int cash, int decorationPoints)
{
    public int Cash = cash;

    public int DecorationsPoints = decorationPoints;
}
