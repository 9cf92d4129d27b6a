/*
 * Sets up a small game runtime around one scene and steps it by hand for the plane tests. The
 * constructor registers Build and loads scene 0, which fills Plane, Move and Shop, then ends a
 * frame before a test looks at anything. Later frames run only when a test calls Frame.
 */
using SkyRumble.Game.Content.Planes;
using SkyRumble.Game.Flight;
using SkyRumble.Game.Shops;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Randomness;
using SkyRumble.Platform.Storage;
using SkyRumble.Platform.Tests.Support;
using SkyRumble.Platform.Timing;

namespace SkyRumble.Game.Tests.Planes;

/// <summary>
/// A live scene holding the player's plane as an arena builds it: the 19 models, the propeller component and the
/// planes shop wired to them, with the seat of model 0 as the starting pilot seat.
/// </summary>
internal sealed class PlayerPlaneScene
{
    public PlayerPlaneScene(IRandomSource? random = null)
    {
        // A fixed seed and a hand-driven clock keep runs repeatable. Store can be passed here
        // because property initialisers run before the constructor body.
        Runtime = new GameRuntime(random ?? new SeededRandom(1), Store, new MemoryLog(), new ManualDeviceClock(new DateTime(2026, 1, 1)));
        TestScene.Register(Runtime, 0, "PlayerPlane", Build);
        Runtime.Scenes.LoadScene(0);
        Runtime.EndFrame();
    }

    public GameRuntime Runtime { get; }
    public IProfileStore Store { get; } = new MemoryStore();
    public SceneObject Plane { get; private set; } = null!;
    public MoveAirplane Move { get; private set; } = null!;
    public PlanesShop Shop { get; private set; } = null!;

    public Scene Scene => Runtime.Scenes.ActiveScene!;

    /// <summary>
    /// Models come first under the plane, so the child index is the model number.
    /// </summary>
    public SceneObject Model(int child) => Plane.Transform.GetChild(child).Owner;

    public void Frame(float dt = 1f / 60f)
    {
        Runtime.Step(dt);
        Runtime.EndFrame();
    }

    private void Build(Scene scene)
    {
        Plane = scene.Create("Player");
        PlaneModels.BuildAll(scene, Plane);
        Move = Plane.AddComponent<MoveAirplane>();
        Move.IsPlayer = true;
        Move.airplanesColors = PlaneMaterials.Create();
        Shop = scene.Create("PlanesShop").AddComponent<PlanesShop>();
        Shop.PlayerAirplane = Plane;
        Shop.PlaneMaterials = PlaneMaterials.Create();
        Shop.moveAirplane = Move;
        // Model(0) reads the plane's children, so BuildAll has to come first.
        Shop.PilotFinalPositionIngame = PlaneModels.SeatOf(Model(0));
    }
}
