namespace Mossgrove.Engine;

public enum BodyType
{
    /// <summary>Falls under gravity and answers forces and torques.</summary>
    Dynamic,

    /// <summary>Moves only by its velocities; forces and gravity are ignored.</summary>
    Kinematic,
}

public enum ForceMode2D
{
    /// <summary>A push over the coming step (divided by mass, times the step).</summary>
    Force,

    /// <summary>An instant change of momentum.</summary>
    Impulse,
}

/// <summary>
/// A cosmetic falling body moving its node in world space: debris, sparks, something knocked off its place.
/// It collides with nothing; it is stepped with the physics step, before the frame's updates.
/// </summary>
public sealed class Body2D : SceneActor
{
    private Point2 _force;
    private float _torque;

    public BodyType BodyType { get; set; }

    public bool IsKinematic
    {
        get => BodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    public float Inertia { get; set; } = 1;

    /// <summary>World units a second.</summary>
    public Point2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Fraction of velocity lost a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    public void AddForce(Point2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic)
            return;
        if (mode == ForceMode2D.Impulse)
            Velocity += force / MathF.Max(Mass, 1e-4f);
        else
            _force += force;
    }

    /// <summary>Torque in degrees a second squared per unit of inertia.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic)
            return;
        if (mode == ForceMode2D.Impulse)
            AngularVelocity += torque / MathF.Max(Inertia, 1e-4f);
        else
            _torque += torque;
    }

    protected internal override void OnEnable() => World.Current.Physics.Add(this);

    protected internal override void OnDisable() => World.Current.Physics.Remove(this);

    internal void Simulate(float dt, Point2 gravity)
    {
        if (!IsKinematic)
        {
            var mass = MathF.Max(Mass, 1e-4f);
            Velocity += (gravity * GravityScale + _force / mass) * dt;
            AngularVelocity += _torque / MathF.Max(Inertia, 1e-4f) * dt;
            Velocity *= MathF.Max(0, 1 - Drag * dt);
            AngularVelocity *= MathF.Max(0, 1 - AngularDrag * dt);
        }
        _force = Point2.Zero;
        _torque = 0;
        var p = Node.Position;
        Node.Position = new Point3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        if (AngularVelocity != 0)
            Node.Rotation += AngularVelocity * dt;
    }
}
