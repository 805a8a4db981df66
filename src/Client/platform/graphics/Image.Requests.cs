/*
 * Passes one image request at a time through static fields: a kind in requestState selects the
 * createImage overload that serviceImageRequest runs, and the outcome is left in requestResult.
 */
namespace Oriel;

/// <summary>The one-slot request for making an image on the main thread from another thread.</summary>
public partial class Image
{
    public const int REQUEST_IDLE = 0, REQUEST_BUSY = 1, REQUEST_BLANK = 2, REQUEST_NAME = 3, REQUEST_BYTES = 4,
        REQUEST_BLOCK = 5, REQUEST_SIZED = 6;

    /// <summary>
    /// Set this after the argument fields: they are not volatile, so this write is what publishes
    /// them.
    /// </summary>
    public static volatile int requestState;
    public static string? requestName;
    public static byte[]? requestBytes;
    public static Image? requestSource;
    public static int requestX, requestY, requestW, requestH, requestTransform;
    public static volatile Image? requestResult;

    /// <summary>Called by the fixed step: performs a posted request and goes back to idle.</summary>
    public static void serviceImageRequest()
    {
        int state = requestState;
        // Skips idle and busy, and needs the request kinds to stay consecutive; the switch's
        // default arm then means only REQUEST_SIZED.
        if (state < REQUEST_BLANK || state > REQUEST_SIZED) return;
        requestState = REQUEST_BUSY;
        try
        {
            requestResult = state switch
            {
                REQUEST_BLANK => createImage(),
                REQUEST_NAME => requestName == null ? null : createImage(requestName),
                REQUEST_BYTES => createImage(requestBytes),
                REQUEST_BLOCK => requestSource == null ? null
                    : createImage(requestSource, requestX, requestY, requestW, requestH, requestTransform),
                _ => createImage(requestW, requestH),
            };
        }
        catch (Exception e)
        {
            Log.logError(e.Message);
            requestResult = null;
        }
        // Comes after requestResult, even on failure, so a thread that sees idle also sees the
        // finished result or null.
        requestState = REQUEST_IDLE;
    }
}
