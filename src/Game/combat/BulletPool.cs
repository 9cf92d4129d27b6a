using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Game.Combat;

/// <summary>
/// The projectiles of one kind, made before the match and reused: nothing is created or destroyed while it runs.
/// When every one is in flight, the next request takes one over in flight.
/// </summary>
public sealed class BulletPool : Component
{
    /// <summary>A dodged rocket's explosion starts its parking while its own wait is still finishing.</summary>
    private const int ROUTINES_PER_PROJECTILE = 2;

    public Bullet[] bullets = Array.Empty<Bullet>();
    public Color[] RocketXFirstColors = Array.Empty<Color>();
    public Color[] RocketXSecondColors = Array.Empty<Color>();
    public int lastBulletIndex;

    protected override void Awake()
    {
        var t = Transform;
        bullets = new Bullet[t.ChildCount];
        for (int i = 0; i < bullets.Length; i++)
        {
            bullets[i] = t.GetChild(i).Owner.GetComponent<Bullet>()!;
            bullets[i].Prepare();
        }
        Runtime.Physics.ReserveMoving(bullets.Length);
        Runtime.Routines.Reserve(bullets.Length * ROUTINES_PER_PROJECTILE);
    }

    /// <summary>The first free projectile, or, with none free, the one at <see cref="lastBulletIndex"/> again.</summary>
    public Bullet GetNext()
    {
        for (int i = 0; i < bullets.Length; i++)
        {
            var b = bullets[i];
            if (b.Owner.ActiveSelf) continue;
            b.Owner.SetActive(true);
            lastBulletIndex = lastBulletIndex + 1 >= bullets.Length ? 0 : lastBulletIndex + 1;
            return b;
        }
        var taken = bullets[lastBulletIndex];
        taken.Owner.SetActive(true);
        return taken;
    }

    /// <summary>How readily bots dodge, by the player's league: never in "WOOD", a little more often higher up.</summary>
    public void Initialize(string? currentClassName)
    {
        switch (currentClassName)
        {
            case "WOOD": Bullet.dodgeChance = 100000f; break;
            case "BRONZE": Bullet.dodgeChance = 0.95f; break;
            case "白银": Bullet.dodgeChance = 0.925f; break;
            case "GOLD": Bullet.dodgeChance = 0.875f; break;
            case "DIAMOND": Bullet.dodgeChance = 0.85f; break;
            case "MASTER":
            case "GRANDMASTER": Bullet.dodgeChance = 0.825f; break;
        }
    }

    /// <summary>The match is over: every projectile disappears with the pool.</summary>
    public void OnGameOver() => Owner.SetActive(false);
}
