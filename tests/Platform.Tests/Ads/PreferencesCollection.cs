namespace DepotDriver.Platform.Tests.Ads;

/// <summary>Tests that swap the static preference store run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PreferencesCollection
{
    public const string Name = "Static preference store";
}
