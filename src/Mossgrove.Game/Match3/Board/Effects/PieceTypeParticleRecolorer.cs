using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An obstacle's effect whose particles take the colour of the piece the obstacle absorbed.</summary>
public sealed class PieceTypeParticleRecolorer : MatchEffect
{
    private List<PieceTypeParticleRecolorInfo> _recolorInfos = new();

    public List<PieceTypeParticleRecolorInfo> RecolorInfos { get => _recolorInfos; set => _recolorInfos = value; }

    /// <summary>Recolours what has an entry for the colour; every listed effect plays either way.</summary>
    public void Init(PieceType colorType)
    {
        if (_recolorInfos.Count == 0)
            return;
        foreach (var info in _recolorInfos)
        {
            var pair = info.EffectsLibrary.Find(p => p.PieceType == colorType);
            foreach (var particles in info.ParticlesToRecolor)
            {
                if (pair != null)
                    particles.StartColour = pair.Color;
                particles.Node.SetActive(true);
                particles.Play();
            }
        }
    }
}
