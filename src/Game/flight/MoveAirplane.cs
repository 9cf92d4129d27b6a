using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Core;
using SkyRumble.Platform.Core;

namespace SkyRumble.Game.Flight;

/// <summary>
/// Spins a plane's propeller about its own nose axis and, on a bot, gives the model one of the paints the shop's
/// planes of that model wear, so bots of one model come in a few colourings.
/// </summary>
public sealed class MoveAirplane : Component
{
    /// <summary>How many paints each of the first two propeller models comes in.</summary>
    public const int numberOfTextures = 4;

    /// <summary>Propeller turn, degrees per second.</summary>
    public float airplaneSpeed = 1000f;

    public bool RandomTexture = true;
    public bool IsPlayer;
    public bool IsShopAirplane;

    /// <summary>The paints of planes 0 to 10.</summary>
    public PlanePaint[] airplanesColors = Array.Empty<PlanePaint>();

    /// <summary>The propeller; none until a bot is told its model.</summary>
    public Transform? fanTransform;

    protected override void Start()
    {
        if (IsPlayer) fanTransform = PropellerOf(Transform, Runtime.Store.GetInt(StoreKeys.ActivePlaneModel, 0));
        else if (IsShopAirplane) fanTransform = Transform.ChildCount > 1 ? Transform.GetChild(1) : null;
    }

    protected override void Update() => fanTransform?.Rotate(airplaneSpeed * Runtime.Clock.DeltaTime, 0f, 0f);

    /// <summary>
    /// The plane now shows model <paramref name="newModel"/>: the player's plane takes that model child's propeller
    /// and spins again; a bot flies its model as child 0 and, with <see cref="RandomTexture"/>, draws its paint among
    /// the planes of that model (model 0: planes 0–3, model 1: 4–7, otherwise 8–10).
    /// </summary>
    public void OnModelSwitched(int newModel)
    {
        if (IsPlayer)
        {
            fanTransform = PropellerOf(Transform, newModel);
            Enabled = true;
            return;
        }
        fanTransform = PropellerOf(Transform, 0);
        if (!RandomTexture || Transform.ChildCount == 0) return;
        int paint = newModel switch
        {
            0 => Runtime.Random.Range(0, numberOfTextures),
            1 => Runtime.Random.Range(numberOfTextures, 2 * numberOfTextures),
            _ => Runtime.Random.Range(2 * numberOfTextures, airplanesColors.Length),
        };
        airplanesColors[paint].ApplyTo(Transform.GetChild(0).Owner);
    }

    private static Transform? PropellerOf(Transform plane, int model)
    {
        if (model < 0 || model >= plane.ChildCount) return null;
        var m = plane.GetChild(model);
        return m.ChildCount > 1 ? m.GetChild(1) : null;
    }
}
