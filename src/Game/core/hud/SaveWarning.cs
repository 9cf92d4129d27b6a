using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Core;

/// <summary>
/// Tells the player, once, when the profile cannot be saved right now (a full disk): the game plays on and keeps
/// what was earned in memory, saving it when it can.
/// </summary>
public sealed class SaveWarning : Component
{
    public const float SHOW_TIME = 4f;
    public const string Text = "Progress can't be saved right now";

    public SceneObject Banner = null!;
    private float shownFor = -1f;
    private bool told;

    protected override void Update()
    {
        if (!told && Runtime.Store.SaveFailing)
        {
            told = true;
            shownFor = 0f;
            Banner.SetActive(true);
            Runtime.Log.Info("screen shown: SaveWarning");
        }
        if (shownFor < 0f) return;
        shownFor += Runtime.Clock.DeltaTime;
        if (shownFor < SHOW_TIME) return;
        shownFor = -1f;
        Banner.SetActive(false);
    }
}
