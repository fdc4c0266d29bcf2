namespace Mossgrove.Engine;

/// <summary>
/// Draws a skeleton on an interface canvas: a node per bone, its picture beneath its child bones, posed each frame
/// from the animation state in scaled game time. The root bones stand on <see cref="Origin"/> of the view's box.
/// </summary>
public sealed class SkeletonGraphic : SceneActor
{
    private readonly Dictionary<string, BonePose> _bones = new(StringComparer.Ordinal);
    private SkeletonData? _data;

    private sealed record BonePose(BoneData Data, RectBox Box, Image Picture)
    {
        /// <summary>The sprite this frame's pose gives the bone: its setup one, or the last swap a track made.</summary>
        public string? Sprite { get; set; }

        // This frame's pose, worked out in full before the bone's node is touched.
        public Point2 Position;
        public float Rotation;
        public Point3 Scale;
        public Rgba Colour;
    }

    public SkeletonAnimationState State { get; } = new();

    /// <summary>The point of the view's box (0..1 from its lower left) that root bones are placed from.</summary>
    public Point2 Origin { get; set; } = new(0.5f, 0);

    /// <summary>Multiplies the frame time of every track.</summary>
    public float TimeScale { get; set; } = 1;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Build();
        }
    }

    public RectBox Box => Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    /// <summary>The node of a bone, to hang other things on it; null for an unknown name, and in a world that nothing draws.</summary>
    public SceneNode? FindBone(string name) => _bones.TryGetValue(name, out var b) ? b.Box.Node : null;

    /// <summary>Plays the named animation; an unknown name logs and changes nothing.</summary>
    public TrackEntry? SetAnimation(int track, string animation, bool loop)
    {
        if (_data?.FindAnimation(animation) is not { } found)
        {
            Log.Warning($"[SkeletonGraphic] {Node.Name} has no animation \"{animation}\"");
            return null;
        }
        var entry = State.SetAnimation(track, found, loop);
        ApplyPose();
        return entry;
    }

    protected internal override void Update()
    {
        State.Update(Clock.DeltaTime * TimeScale);
        ApplyPose();
        MarkAmbient();
    }

    private bool _ambient;

    /// <summary>
    /// While every track loops (or has ended and holds its last pose), the skeleton moves for ever on its own: ambient
    /// motion, which a window may show less often. The bones carry the mark, not the view's node, which an animator of
    /// its own may be moving.
    /// </summary>
    private void MarkAmbient()
    {
        var looping = false;
        var playing = false;
        foreach (var entry in State.Ordered)
        {
            looping |= entry.Loop;
            playing |= !entry.Loop && !entry.IsComplete;
        }
        looping &= !playing;
        if (looping == _ambient)
            return;
        _ambient = looping;
        foreach (var bone in _bones.Values)
        {
            if (bone.Data.Parent is null)
                bone.Box.Node.MovesAmbiently = looping;
        }
    }

    /// <summary>Sets every bone to its setup pose and lays each track over it, lowest track first.</summary>
    /// <remarks>Bones carry only pictures, so a world that nothing draws leaves them as they are.</remarks>
    public void ApplyPose()
    {
        if (World.HasCurrent && !World.Current.IsDrawn)
            return;
        foreach (var bone in _bones.Values)
        {
            var d = bone.Data;
            bone.Position = d.Position;
            bone.Rotation = d.Rotation;
            bone.Scale = new Point3(d.Scale, d.Scale, 1);
            bone.Colour = Rgba.White;
            bone.Sprite = d.Sprite;
        }
        foreach (var entry in State.Ordered)
            Pose(entry.Animation, entry.AnimationTime);
        // The pose goes onto the nodes once it is whole, so that a bone whose pose holds still leaves its node (and
        // everything placed under it) as it was. A picture changes only when its pose's sprite does: putting the
        // setup sprite back and swapping it out again every frame would resize its box, and so lay the canvas out,
        // on every frame of a swapped pose.
        foreach (var bone in _bones.Values)
        {
            bone.Box.AnchoredPosition = bone.Position;
            bone.Box.Node.LocalEuler = new Point3(0, 0, bone.Rotation);
            bone.Box.Node.LocalScale = bone.Scale;
            bone.Picture.Colour = bone.Colour;
            Show(bone.Picture, bone.Sprite);
        }
    }

    private void Pose(SkeletalAnimation animation, float t)
    {
        foreach (var line in animation.Timelines)
        {
            var bone = _bones[line.Bone];
            var d = bone.Data;
            if (line.X is not null || line.Y is not null)
                bone.Position = d.Position + new Point2(line.X?.Evaluate(t) ?? 0, line.Y?.Evaluate(t) ?? 0);
            if (line.Rotation is not null)
                bone.Rotation = d.Rotation + line.Rotation.Evaluate(t);
            if (line.Scale is not null || line.ScaleY is not null)
            {
                var s = d.Scale * (line.Scale?.Evaluate(t) ?? 1);
                bone.Scale = new Point3(s, s * (line.ScaleY?.Evaluate(t) ?? 1), 1);
            }
            if (line.Alpha is not null)
                bone.Colour = Rgba.White.WithAlpha(Maths.Clamp01(line.Alpha.Evaluate(t)));
            if (line.Swaps.Count > 0)
                Swap(bone, line.Swaps, t);
        }
    }

    private static void Swap(BonePose bone, List<(float Time, string? Sprite)> swaps, float t)
    {
        string? shown = null;
        var any = false;
        foreach (var (time, sprite) in swaps)
        {
            if (time > t)
                break;
            shown = sprite;
            any = true;
        }
        if (any)
            bone.Sprite = shown;
    }

    /// <summary>Hangs the picture by its own pivot at the bone, at its drawn size.</summary>
    private static void Show(Image picture, string? sprite)
    {
        picture.Enabled = sprite is not null;
        if (sprite is null || picture.Sprite?.Name == sprite)
            return;
        var s = picture.Sprite = UiStyle.Sprite(sprite);
        picture.Box.Pivot = s.Pivot;
        picture.Box.SizeDelta = new Point2(s.Region.Width, s.Region.Height);
        picture.Box.AnchoredPosition = Point2.Zero;
    }

    private void Build()
    {
        // New bones carry no mark until the next update gives them one.
        _ambient = false;
        foreach (var bone in _bones.Values)
        {
            if (bone.Data.Parent is null)
                Destroy(bone.Box.Node);
        }
        _bones.Clear();
        // Bones carry only pictures, so a world that nothing draws makes none: its mascot plays its moods unseen.
        if (_data is null || (World.HasCurrent && !World.Current.IsDrawn))
            return;
        foreach (var d in _data.Bones)
        {
            var parent = d.Parent is null ? Node : _bones[d.Parent].Box.Node;
            var box = Kit.Box(parent, d.Name, Point2.Zero);
            box.AnchorMin = box.AnchorMax = d.Parent is null ? Origin : new Point2(0.5f, 0.5f);
            // Every bone gets a picture slot, so that a bare bone can take a picture from a swap.
            var picture = Kit.Box(box.Node, "Picture").Node.AddComponent<Image>();
            picture.Type = ImageType.Simple;
            picture.RaycastTarget = false;
            picture.Box.AnchorMin = picture.Box.AnchorMax = new Point2(0.5f, 0.5f);
            _bones[d.Name] = new BonePose(d, box, picture);
        }
        ApplyPose();
    }
}
