using SkyRumble.Game.Combat;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.UI;

namespace SkyRumble.Game.Content.Combat;

/// <summary>
/// The bots' floating labels: a flag, the name with its shadow copy, the level beside it, and on the leader's label
/// a crown. The label's first child is the name; the name's first child its copy, which holds the crown.
/// </summary>
public static class NameLabels
{
    /// <summary>The bot meant to lead the field carries the crown.</summary>
    public const int LeaderBot = 1;

    public static void Build(Scene scene, GameManager gm, int flagCount)
    {
        var player = gm.Airplanes[0].Transform;
        for (int i = 1; i < gm.AirplanesComponents.Length; i++)
        {
            var airplane = gm.AirplanesComponents[i];
            var label = UiKit.Icon(scene, gm.Names, "Label_" + i, Icons.Flag, 0.5f, 0.5f, 40, 0, 0, Color.White);
            label.Rect.SizeDelta = new System.Numerics.Vector2(40, 28);
            var name = UiKit.TextPair(scene, label.Owner, "NameText", "", 0.5f, 0.5f, 260, 40, 150, 0, 30, Color.White, TextAlign.Left);
            UiKit.Text(scene, name[0].Owner, "LevelText", "Lv " + (2 + i % 9), 0.5f, 0.5f, 120, 30, 0, -30, 24, UiKit.Gold, TextAlign.Left);
            var follow = label.Owner.AddComponent<NameFollow>();
            follow.MainCamera = gm.MainCamera;
            follow.connectedAirplane = airplane;
            follow.PlayerTransform = player;
            follow.TheGameManager = gm;
            follow.FlagCount = flagCount;
            if (i == LeaderBot)
            {
                var crown = UiKit.Icon(scene, name[1].Owner, "Crown", Icons.Crown, 0.5f, 0.5f, 40, -150, 32, Color.White);
                crown.Owner.SetActive(false);
                follow.HasCrownImage = true;
                airplane.intendendFirst = true;
            }
            airplane.NameText = name[0];
            airplane.mNameFollow = follow;
        }
    }
}
