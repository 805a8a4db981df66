/*
 * Holds static screen state, a scale flag, a size and a matrix list, which resetClassState returns
 * to false, zero and empty.
 */
using System.Numerics;

namespace Oriel;

/// <summary>The screen size seen at set-up.</summary>
public static class ScaleGUI
{
    public static bool scaleEnabled;
    public static float screenWidth;
    public static float screenHeight;
    public static readonly List<Matrix4x4> matrixStack = new();

    internal static void resetClassState()
    {
        scaleEnabled = false;
        screenWidth = screenHeight = 0;
        matrixStack.Clear();
    }
}
