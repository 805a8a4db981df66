/*
 * Supplies the assistant's routines as iterator methods whose bodies hold only a yield break.
 * Calling one returns a non-null enumerator and runs nothing yet; the first MoveNext returns
 * false, so a caller that steps it finishes at once without any change to game state.
 */
namespace Oriel;

/// <summary>Stand-in: the bodies of the assistant's long routines; each ends at once.</summary>
public partial class AutoAssistant
{
    public static IEnumerator<object?> upgradeWorker() { yield break; }
    public static IEnumerator<object?> statPointsWorker() { yield break; }
    public static IEnumerator<object?> innerPowerWorker() { yield break; }
    public static IEnumerator<object?> returnAfterDeathWorker() { yield break; }
    public static IEnumerator<object?> returnToSpotWorker() { yield break; }
    public static IEnumerator<object?> wearSetOneWorker() { yield break; }
    public static IEnumerator<object?> wearSetTwoWorker() { yield break; }
    public static IEnumerator<object?> goldBarSaleWorker() { yield break; }
    public static IEnumerator<object?> spinWorker() { yield break; }
    public static IEnumerator<object?> collectWorker() { yield break; }
    public static IEnumerator<object?> reloginWorker() { yield break; }
}
