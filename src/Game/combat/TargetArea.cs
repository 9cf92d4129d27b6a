using SkyRumble.Game.Core;
using SkyRumble.Game.Flight;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Physics;

namespace SkyRumble.Game.Combat;

/// <summary>
/// A bot's steering sensor, larger than its firing zone: it makes the bot chase the first plane or ring that
/// enters, or turn away from a building, and lets go when that volume leaves.
/// </summary>
public sealed class TargetArea : Component
{
    public SceneObject? target;
    public int targetID;
    public Control mControl = null!;
    public ShootArea mShootArea = null!;
    public IMatchState TheGameManager = null!;

    protected override void Awake()
    {
        var root = Owner.GetComponentInParent<Rigidbody>()!.Owner;
        mControl ??= root.GetComponent<Control>()!;
        mShootArea ??= root.GetComponentInChildren<ShootArea>()!;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (target != null || !GameManager.GameRunning || !TheGameManager.IsLive) return;
        switch (other.Tag)
        {
            case Tags.Airplane:
            case Tags.Player:
                target = other.Owner.GetComponentInParent<Rigidbody>()?.Owner ?? other.Owner;
                mControl.OnTargetFocused();
                targetID = other.Id;
                break;
            case Tags.Ring:
                target = other.Owner;
                mControl.OnTargetFocused();
                targetID = other.Id;
                break;
            case Tags.Building:
                mControl.BuildingAhead(other.Transform.Position);
                target = null;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Id != targetID) return;
        target = null;
        mControl.OnLostTarget();
    }

    protected override void Update()
    {
        if (target == null) return;
        if (target.ActiveInHierarchy) mControl.FollowTarget(target.Transform.Position);
        else target = null;
    }

    /// <summary>The bot left the arena: it forgets what it was after.</summary>
    public void OnBuildingAhead()
    {
        target = null;
        mControl.OnTargetDropped();
    }
}
