using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed record ProfileAvatarSpritePair(AvatarType Type, Sprite Icon);

/// <summary>Every avatar with its picture, NONE's placeholder included, in the order the picker shows them.</summary>
public sealed class ProfileAvatarLibraryBlueprint : Blueprint
{
    public const string RESOURCE_NAME = "ProfileAvatarLibrary";

    public List<ProfileAvatarSpritePair> AvatarLibrary { get; } = new();

    public static void Register() => Resources.RegisterBlueprint(RESOURCE_NAME, Authored);

    public static ProfileAvatarLibraryBlueprint Load() => Resources.Load<ProfileAvatarLibraryBlueprint>(RESOURCE_NAME) ?? Authored();

    /// <summary>The first entry's icon for a type, or null.</summary>
    public Sprite? IconFor(AvatarType type) => AvatarLibrary.FirstOrDefault(p => p.Type == type)?.Icon;

    /// <summary>The icon a stored avatar name shows, or null when the name is no avatar of the library.</summary>
    public Sprite? IconFor(string? avatarName) => AvatarTypes.TryParse(avatarName, out var type) ? IconFor(type) : null;

    public static string SpriteName(AvatarType type) => "avatars/" + type.ToString().ToLowerInvariant();

    private static ProfileAvatarLibraryBlueprint Authored()
    {
        var library = new ProfileAvatarLibraryBlueprint { Name = RESOURCE_NAME };
        foreach (var type in Enum.GetValues<AvatarType>())
            library.AvatarLibrary.Add(new ProfileAvatarSpritePair(type, UiStyle.Sprite(SpriteName(type))));
        return library;
    }
}
