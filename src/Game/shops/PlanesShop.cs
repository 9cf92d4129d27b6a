using System.Numerics;
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Shops;

/// <summary>
/// The planes tab of the shop screen, and the display of the equipped plane: it shows the equipped plane's model and
/// paint on the player's plane and seats the equipped pilot in it, and a second figure in the shop's preview of the
/// planes that have a seat there (8 to 10). The pilot seat moves with the shown model: every model has its own seat in
/// its cockpit.
/// </summary>
public sealed partial class PlanesShop : ItemShop
{
    public const string PILOT_POSITION = "Pilot_Position";

    /// <summary>The player's plane; its children 0 to 18 are the models in model order.</summary>
    public SceneObject PlayerAirplane = null!;

    /// <summary>The paints of planes 0 to 10.</summary>
    public PlanePaint[] PlaneMaterials = Array.Empty<PlanePaint>();

    public MoveAirplane moveAirplane = null!;

    /// <summary>The shop's preview per plane; planes 8 to 10 hold a "Pilot_Position" child.</summary>
    public SceneObject[] Plane_Preview
    {
        get => Previews;
        set => Previews = value;
    }

    /// <summary>The seat of the shown model, where the figure in the player's plane sits.</summary>
    public SceneObject PilotFinalPositionIngame = null!;

    public int activePilot = -1;

    /// <summary>The plane shown in the shop.</summary>
    public int currentSelectedPlaneNumber
    {
        get => currentSelected;
        set => currentSelected = value;
    }
    public SceneObject? currentPilot;
    public SceneObject? ingamePilot;

    /// <summary>The model plane n flies: 0–3 → 0, 4–7 → 1, 8–10 → 2, then one model per plane (n − 8).</summary>
    public static int ModelIndexFor(int planeNumber) =>
        planeNumber <= 3 ? 0 : planeNumber <= 7 ? 1 : planeNumber <= 10 ? 2 : planeNumber - 8;

    /// <summary>
    /// Shows plane <paramref name="planeNumber"/> on the player's plane. In the menu the other models are hidden;
    /// at match start (<paramref name="final"/>) they are destroyed so the plane carries its one model as child 0.
    /// </summary>
    public void UpdateAirplane(int planeNumber, bool final)
    {
        var plane = PlayerAirplane.Transform;
        int model = ModelIndexFor(planeNumber);
        if (!final)
            for (int i = 0; i < PlaneModels.Count; i++) plane.GetChild(i).Owner.SetActive(false);
        var shown = plane.GetChild(model).Owner;
        shown.SetActive(true);
        if (planeNumber < SkyRumble.Game.Content.Planes.PlaneMaterials.Count)
        {
            PlaneMaterials[planeNumber].ApplyTo(shown);
            moveAirplane.OnModelSwitched(model);
        }
        else moveAirplane.Enabled = false;
        PilotFinalPositionIngame = PlaneModels.SeatOf(shown);
        if (ingamePilot != null) Place(ingamePilot, PilotFinalPositionIngame);
        if (!final) return;
        for (int i = 0; i < PlaneModels.Count; i++)
            if (i != model) Scene.Destroy(plane.GetChild(i).Owner);
    }

    /// <summary>
    /// Seats the pilot stored under "Active_Pilot": a preview figure for the shop and a figure in the player's plane.
    /// Nothing happens when no pilot is equipped or the equipped one is already seated.
    /// </summary>
    public void EquipPilot(bool currentSceneLoaded)
    {
        var store = Runtime.Store;
        if (currentSceneLoaded) currentSelectedPlaneNumber = store.GetInt(StoreKeys.ActivePlane, 0);
        int pilot = store.GetInt(StoreKeys.ActivePilot, -1);
        if (pilot == -1)
        {
            currentPilot = null;
            return;
        }
        if (pilot == activePilot) return;
        activePilot = pilot;
        if (currentPilot != null) Scene.Destroy(currentPilot);
        if (ingamePilot != null) Scene.Destroy(ingamePilot);

        currentPilot = PilotFigures.Build(Scene, Owner, pilot);
        if (PreviewPilotPosition(currentSelectedPlaneNumber) is { } spot) Place(currentPilot, spot);
        else currentPilot.SetActive(false);

        ingamePilot = PilotFigures.Build(Scene, PilotFinalPositionIngame, pilot);
    }

    /// <summary>Where the preview figure sits for plane n: only the previews of planes 8 to 10 have a seat.</summary>
    public SceneObject? PreviewPilotPosition(int planeNumber) =>
        planeNumber is >= 8 and <= 10 && planeNumber < Plane_Preview.Length ? Plane_Preview[planeNumber].FindChild(PILOT_POSITION) : null;

    internal static void Place(SceneObject figure, SceneObject seat)
    {
        var t = figure.Transform;
        t.SetParent(seat.Transform, keepWorld: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}
