namespace Oriel;

/// <summary>Clock, debug switch and small platform services.</summary>
public static partial class SystemServices
{
    /// <summary>The debug-log switch; on from start.</summary>
    public static volatile bool debugLog = true;
}
