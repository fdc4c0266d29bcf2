using Mossgrove.Core;

namespace Mossgrove.Progression;

/// <summary>One renovation area as the menus show it: its scene, its display name and the picture of the next-area dialog.</summary>
public sealed class MetaAreaData
{
    internal AreaScenesInBuild _areaSceneName;
    internal string? _areaName;
    internal string? _areaPreviewImage;

    public MetaAreaData()
    {
    }

    public MetaAreaData(AreaScenesInBuild area, string? name, string? previewImage)
    {
        _areaSceneName = area;
        _areaName = name;
        _areaPreviewImage = previewImage;
    }

    public AreaScenesInBuild AreaSceneName => _areaSceneName;

    public string? AreaNameAsset => _areaName;

    /// <summary>The name as shown; empty when no name was given.</summary>
    public string AreaName => string.IsNullOrEmpty(_areaName) ? "" : _areaName;

    /// <summary>Sprite name of the preview; none for the first area, which no dialog ever announces.</summary>
    public string? AreaPreviewImage => _areaPreviewImage;
}
