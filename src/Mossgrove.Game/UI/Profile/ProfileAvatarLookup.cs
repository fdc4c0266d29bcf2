using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The picture of the stored avatar; a name the library does not hold is reset to NONE in the profile.</summary>
public static class ProfileAvatarLookup
{
    public static Sprite? Icon(ProfileAvatarLibraryBlueprint library, out string name, out AvatarType type)
    {
        var progression = ProgressionHandler.Instance!;
        name = progression.GetProfileAvatar() ?? "";
        type = AvatarType.NONE;
        Sprite? sprite = null;
        if (AvatarTypes.TryParse(name, out type))
            sprite = library.IconFor(type);
        if (sprite is not null)
            return sprite;
        progression.SetProfileAvatar("NONE");
        type = AvatarType.NONE;
        return library.IconFor(AvatarType.NONE);
    }

    /// <summary>Fills a display-only tile; without progression it shows the empty avatar.</summary>
    public static void SetUp(ProfileAvatar tile, ProfileAvatarLibraryBlueprint library, out AvatarType type)
    {
        type = AvatarType.NONE;
        if (!ProgressionHandler.HasInstance)
        {
            tile.Init("NONE", null, false, null, true);
            return;
        }
        var sprite = Icon(library, out var name, out type);
        tile.Init(name, sprite, false, null, true);
    }
}
