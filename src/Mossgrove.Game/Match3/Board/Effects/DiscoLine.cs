using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The streak a disco ball sends to one of its targets. It follows the target if the target moves and vanishes
/// if the target goes; on arrival it stays for its parent disco ball to clear.
/// </summary>
public sealed class DiscoLine : SceneActor
{
    private TrailRenderer? _trail;
    private float _speed = 1;
    private float _lingerTime;
    private Piece? _destPiece;
    private Point2 _destPos;

    public float Speed { get => _speed; set => _speed = value; }

    public float LingerTime { get => _lingerTime; set => _lingerTime = value; }

    public bool Arrived { get; private set; }

    public void SetUp(Tile destTile)
    {
        var piece = destTile.Piece;
        if (piece == null)
            return;
        _destPiece = piece;
        _destPos = piece.Node.Position;
        if (_trail != null)
            _trail.Time = _lingerTime + 2 * Point2.Distance(Node.Position, _destPos) / _speed;
        SoundManager.TryPlay(SoundDictionary.DISCO_LINE_ID, false, 0);
        StartRoutine(Move());
    }

    private IEnumerator Move()
    {
        while (((Point2)Node.Position - _destPos).LengthSquared >= 1e-10f)
        {
            if (_destPiece == null)
            {
                Destroy(Node);
                yield break;
            }
            _destPos = _destPiece.Node.Position;
            var here = (Point2)Node.Position;
            var step = _speed * Clock.DeltaTime;
            var offset = _destPos - here;
            var next = offset.Length <= step ? _destPos : here + offset * (step / offset.Length);
            Node.Position = new Point3(next.X, next.Y, 0);
            yield return null;
        }
        Arrived = true;
    }

    /// <summary>A bright head with a fading streak behind it.</summary>
    public static Template<DiscoLine> Template { get; } = new("DiscoLine", (node, line) =>
    {
        line._speed = 16;
        line._lingerTime = 0.15f;
        line._trail = node.AddComponent<TrailRenderer>();
        line._trail.Sprite = BoardArt.Get("effects/streak");
        line._trail.SortingLayerName = EffectParts.Layer;
        line._trail.StartWidth = 0.22f;
        line._trail.EndWidth = 0.02f;
        line._trail.StartColour = Rgba.Hex("#fff6c8");
        line._trail.EndColour = Rgba.Hex("#ff8cf0").WithAlpha(0);
        var head = node.Sprite("effects/sparkle", EffectParts.Layer, 3, "Head");
        head.Node.LocalScale = new Point3(0.6f, 0.6f, 1);
    });
}
