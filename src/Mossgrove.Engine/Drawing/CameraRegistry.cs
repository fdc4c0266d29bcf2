namespace Mossgrove.Engine;

/// <summary>The enabled cameras of a world, and the main one (tagged "MainCamera", else the first enabled).</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera2D> _cameras = new();

    public IReadOnlyList<Camera2D> All => _cameras;

    public Camera2D? Main
    {
        get
        {
            Camera2D? first = null;
            foreach (var c in _cameras)
            {
                if (c.IsDestroyed)
                    continue;
                if (c.Node.Tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Camera2D camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void Remove(Camera2D camera) => _cameras.Remove(camera);
}
