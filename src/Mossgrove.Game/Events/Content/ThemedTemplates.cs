using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The templates of one screen, one a theme, each made the first time its theme asks for it.</summary>
public static class ThemedTemplates
{
    public static Template<T> For<T>(this Dictionary<string, Template<T>> made, CollectionEventTheme theme, Func<Template<T>> make)
        where T : SceneActor, new()
    {
        if (!made.TryGetValue(theme.Key, out var template))
            made[theme.Key] = template = make();
        return template;
    }
}
