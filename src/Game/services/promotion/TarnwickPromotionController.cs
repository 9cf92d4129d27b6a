using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;

namespace SkyRumble.Game.Services.Promotion;

/// <summary>
/// The start-up scene's word to the promotion layer: on a later start the loading need not wait for the promotion,
/// so it tells the scene the promotion is finished; on the first start the promotion's closing does that.
/// </summary>
public sealed class TarnwickPromotionController : Component
{
    public StartScene TheStartScene = null!;
    public bool IsInStartScene = true;
    public bool firstAppStart;

    protected override void Start()
    {
        Runtime.Log.Info("TarnwickPromotionController > START");
        if (!IsInStartScene) return;
        if (Runtime.Store.GetInt(StoreKeys.FirstStart, 1) == 1) firstAppStart = true;
        else if (!firstAppStart) TheStartScene.OnTarnwickPromoFinished();
    }
}
