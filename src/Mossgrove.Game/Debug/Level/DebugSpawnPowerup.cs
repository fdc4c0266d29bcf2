/*
 * Run asks the powerups factory for the chosen kind at the chosen cell, and does nothing when
 * there is no factory.
 */
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.Debug;

/// <summary>Sets off a rocket or a bomb at a cell of the board, as if a powerup fired there.</summary>
public sealed class DebugSpawnPowerup : DebugRunTool
{
    private CellPos _boardPos;
    private PieceType _powerupType = PieceType.ROCKET_VERTICAL;

    public CellPos BoardPos { get => _boardPos; set => _boardPos = value; }

    public PieceType Kind { get => _powerupType; set => _powerupType = value; }

    protected override void Run()
    {
        if (PowerupsFactory.Instance is not { } factory)
            return;
        // Only the two rockets and the bomb have a case; with another piece type the switch
        // matches nothing and no powerup is made.
        switch (_powerupType)
        {
            case PieceType.ROCKET_VERTICAL:
                factory.CreateVerticalRocket(_boardPos, null, false, null);
                break;
            case PieceType.ROCKET_HORIZONTAL:
                factory.CreateHorizontalRocket(_boardPos, null, false, null);
                break;
            case PieceType.BOMB:
                factory.CreateBomb(_boardPos, false, false, null);
                break;
        }
    }
}
