using System.Collections;
using SkyRumble.Platform.Routines;

namespace SkyRumble.Game.Missions;

/// <summary>After a match: each slot's bar fills to the new count and its label counts up, one slot after another.</summary>
public sealed partial class Missions
{
    private const float LABEL_STEP = 0.05f;
    private const float NEXT_SLOT_DELAY = 0.15f;

    private readonly int[] oldValues = new int[MissionSlots.COUNT];

    private IEnumerator ShowProgress()
    {
        Array.Copy(missionValues, oldValues, MissionSlots.COUNT);
        UpdateMissions(false, true);
        for (int i = 0; i < MissionSlots.COUNT; i++)
        {
            int target = maxValues[i];
            if (missionValues[i] > oldValues[i] || i == MissionSlots.MONTHLY) SimpleBars[i].SetValue(missionValues[i], target);
            if (missionValues[i] > oldValues[i])
            {
                // The label stops at the target: the prize takes the slot over as the last refresh comes.
                for (int count = oldValues[i] + 1; count <= missionValues[i] && count <= target; count++)
                {
                    MissionTexts[i].Text = CountText(i, count);
                    yield return Wait.Seconds(LABEL_STEP);
                }
            }
            yield return Wait.Seconds(NEXT_SLOT_DELAY);
        }
        UpdateMissions(true, true);
    }
}
