namespace SkyRumble.Platform.Core;

/// <summary>Authored content: fills an empty scene with its objects, components and references.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    void Build(Scene scene);
}
