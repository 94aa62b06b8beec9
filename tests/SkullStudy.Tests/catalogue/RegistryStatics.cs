namespace SkullStudy.Tests.Catalogue;

/// <summary>Tests that start a registry touch its process-wide rotation and mode lists, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RegistryStatics
{
    public const string Name = "Registry statics";

    public static void Reset()
    {
        The3VAvud.allModelRotations.Clear();
        The3VAvud.allModelModes.Clear();
    }
}
