namespace SkyRumble.Platform.Animation;

/// <summary>What a track drives. UI properties act on the target's RectTransform.</summary>
public enum AnimProperty
{
    LocalPosition,
    LocalScale,
    LocalEuler,
    UiPosition,
    UiScale,
    UiAlpha,
    UiRotation,
    Active,
}
