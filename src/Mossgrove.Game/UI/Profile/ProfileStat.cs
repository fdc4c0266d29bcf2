using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>One statistic the profile dialog lists: which counter, its caption and its picture.</summary>
public sealed record ProfileStat(ProfileStatType StatType, string Name, Sprite? Icon);
