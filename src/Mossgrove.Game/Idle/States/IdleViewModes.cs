namespace Mossgrove.Idle;

/// <summary>Sets the view mode of every business on the map at once.</summary>
public static class IdleViewModes
{
    public static void Set(BusinessView.ViewMode mode)
    {
        if (IdleGame.Instance is not { } idle)
            return;
        foreach (var business in idle.Businesses)
        {
            if (business.BusinessView != null)
                business.BusinessView.Mode = mode;
        }
    }
}
