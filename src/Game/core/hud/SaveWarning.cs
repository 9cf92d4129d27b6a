using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Core;

/// <summary>
/// Tells the player, once a run, when the profile cannot be saved right now (a full disk): the game plays on and keeps
/// what was earned in memory, saving it when it can.
/// </summary>
public sealed class SaveWarning : Component
{
    public const float SHOW_TIME = 4f;
    public const string Text = "Progress can't be saved right now";

    public SceneObject Banner = null!;
    private float shownFor = -1f;
    private SaveNotice notice = null!;

    protected override void Awake() => notice = Runtime.Services.Get<SaveNotice>();

    protected override void Update()
    {
        if (Runtime.Store.SaveFailing && notice.TellOnce())
        {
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
