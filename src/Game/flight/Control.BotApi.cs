/*
 * Keeps what the bot's sensors report in plain fields: a followed target and a building ahead
 * overwrite the same position, and losing the target clears only the flag.
 */
using System.Numerics;

namespace SkyRumble.Game.Flight;

// Temporary seam for the combat branch; the bots' pilot replaces it on merge.
public sealed partial class Control
{
    public bool targetFocused;

    /// <summary>
    /// Looked up again on each read, and null while the first child has no children.
    /// </summary>
    public SkyRumble.Platform.Rendering.MeshRenderer? VisiblePart =>
        Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0).Owner.GetComponentInChildren<SkyRumble.Platform.Rendering.MeshRenderer>() : null;
    public Vector3 targetPosition;

    public void FollowTarget(Vector3 position) => targetPosition = position;
    public void OnLostTarget() => targetFocused = false;
    public void BuildingAhead(Vector3 position) => targetPosition = position;
    public void DodgeRocket(bool left, bool loop) => currentControlled = left || loop;
}
