namespace Mossgrove.RemoteConfig;

/// <summary>The A/B test a feature's settings belong to; every feature's settings record starts with it.</summary>
public class ABTestCommonInfo
{
    public string test_name = "";
    public string test_group = "A";

    public bool SameAs(ABTestCommonInfo other) =>
        string.Equals(test_name, other.test_name, StringComparison.Ordinal) && string.Equals(test_group, other.test_group, StringComparison.Ordinal);
}
