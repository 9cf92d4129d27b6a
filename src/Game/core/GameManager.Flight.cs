/*
 * Passes the plane's stunts to the rocket dodge and the follow camera, and gives the camera a
 * special damping time for a boost or respawn until a delayed call resets it.
 */
using SkyRumble.Game.Flight;

namespace SkyRumble.Game.Core;

public sealed partial class GameManager
{
    private const float BOOST_SMOOTH_DAMP = 1.75f;
    private const float BOOST_CAMERA_EXTRA = 0.25f;
    private const float RESPAWN_SMOOTH_DAMP = 0.8f;

    public SmoothFollow smoothFollow = null!;
    public Control[] Controls = null!;

    public void OnLoopStart()
    {
        DodgeRocket();
        smoothFollow.OnLoopStart();
    }

    public void OnBarrelRoll() => DodgeRocket();

    public void OnScrewStart() => smoothFollow.OnScrewStart();

    public void OnBarrelRollBoost()
    {
        smoothFollow.smoothDampTime = BOOST_SMOOTH_DAMP;
        // Reuses the delegate Awake made, so Awake must have run first.
        CallAfter(Controls[0].RING_BOOST_TIME + BOOST_CAMERA_EXTRA, resetSmoothFollowTime);
    }

    private void ResetSmoothFollowTime() => smoothFollow.ResetSmoothDampTime();

    private void RespawnCamera()
    {
        // OnPlayerDied switched the camera off.
        smoothFollow.Enabled = true;
        smoothFollow.smoothDampTime = RESPAWN_SMOOTH_DAMP;
        // The same 0.8 is both damping time and delay.
        CallAfter(RESPAWN_SMOOTH_DAMP, resetSmoothFollowTime);
    }
}
