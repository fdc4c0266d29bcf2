using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Loads a skin's icons from the art library; a miss names the skin and gives no picture.</summary>
public static class LoadIconView
{
    public static Sprite? LoadIcon(Skin skin) => Load(skin.IconSpriteAssetReference, skin, "Failed to load icon sprite for: ");

    public static Sprite? LoadCloseupIcon(Skin skin) => Load(skin.CloseupIconSpriteAssetReference, skin, "Failed to load closeup icon sprite for: ");

    // The art library keeps what it has drawn for the run; nothing is released per skin.
    public static void Unload(Skin skin)
    {
    }

    private static Sprite? Load(string name, Skin skin, string failure)
    {
        try
        {
            if (Art.TryGet(name, out var sprite))
                return sprite;
            Log.Error(failure + skin.GetFullName());
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException)
        {
            Log.Error("Unable to load icon " + skin.GetFullName() + ": " + e.Message);
            return null;
        }
    }
}

/// <summary>The template of a skin's visual, made when the skin is shown.</summary>
public static class LoadSkinView
{
    /// <summary>The visual's template; none when the skin has none or its picture is not in the art library.</summary>
    public static Template<SkinView>? Load(Skin skin)
    {
        if (skin.ViewAsset is null)
        {
            Log.Error("No view asset for skin: " + skin.GetFullName());
            return null;
        }
        try
        {
            // The visual draws the skin's picture; reading it now turns a bad picture into a logged miss, not a broken map.
            if (!Art.TryGet(skin.IconSpriteAssetReference, out _))
            {
                Log.Error("Failed to load view asset for: " + skin.GetFullName());
                return null;
            }
            return skin.ViewAsset;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException)
        {
            Log.Error("Unable to load skin " + skin.GetFullName() + ": " + e.Message);
            return null;
        }
    }

    public static void Unload(Skin skin)
    {
    }
}
