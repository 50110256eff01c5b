/*
 * Distinct numbers that tell the caller how a run ended.
 */
namespace Bulwark.Desktop.Hosting;

public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;
    public const int InvalidContent = 3;
    /// <summary>
    /// Also covers unexpected exceptions before the first drawn frame.
    /// </summary>
    public const int NoDisplay = 4;
    public const int ScreenshotFailed = 5;
}
