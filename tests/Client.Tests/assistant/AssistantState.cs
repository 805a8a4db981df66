/*
 * Writes the start values straight into AutoAssistant's static fields, which otherwise carry over
 * from one test to the next, and leaves the kill-and-pick settings to
 * AutoKillConfig.resetSettings.
 */
namespace Oriel.Tests;

/// <summary>Puts the assistant's switches, timers and kill-and-pick settings back to their start values.</summary>
public static class AssistantState
{
    public static void Reset()
    {
        AutoAssistant.giveBeansRoundTime = AutoAssistant.avoidBossTime = AutoAssistant.harvestBeansTime =
            AutoAssistant.scanTime = AutoAssistant.luckyDrawTime = AutoAssistant.refreshTime = 0;
        // These two start switched on, unlike the switches cleared below.
        AutoAssistant.zoneListRefreshOn = AutoAssistant.autoLogin = true;
        AutoAssistant.reloginHeld = false;
        AutoAssistant.runSpeed = 6;
        AutoAssistant.luckyDrawOn = AutoAssistant.autoAttack = AutoAssistant.upgradeOn = false;
        AutoAssistant.stepsRun.Clear();
        AutoKillConfig.resetSettings();
    }
}
