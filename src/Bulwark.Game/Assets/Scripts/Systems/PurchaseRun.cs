namespace Assets.Scripts.Systems;

/// <summary>
/// Turns one press into several levels of one upgrade, each bought through the single purchase so prices, caps and
/// coin rules stay the same. The purchase reports each level it completes through <see cref="Completed"/>, which
/// also says whether to play the "Upgrade" sound now: during a run the sound waits, so a press plays it once. Only the
/// first level of a run may report a refusal; later levels stop silently (see <see cref="RefusalsQuiet"/>).
/// </summary>
public sealed class PurchaseRun
{
    /// <summary>The most levels one press of "Max" buys, so a nearly free upgrade can never hold the frame.</summary>
    public const int MaxLevelsPerPress = 1000;

    private bool _running;
    private int _bought;

    /// <summary>True while a level after the first is being tried: a refusal then logs and sounds nothing.</summary>
    public bool RefusalsQuiet { get; private set; }

    /// <summary>
    /// Buys up to <paramref name="maxLevels"/> levels with <paramref name="buyOne"/>, stopping at the first level
    /// it does not complete. Returns the levels bought.
    /// </summary>
    public int Run(Action buyOne, int maxLevels)
    {
        if (_running) throw new InvalidOperationException("a purchase run is already in progress");
        _running = true;
        _bought = 0;
        try
        {
            for (int i = 0; i < maxLevels; i++)
            {
                int before = _bought;
                buyOne();
                if (_bought == before) break;
                RefusalsQuiet = true;
            }
        }
        finally
        {
            _running = false;
            RefusalsQuiet = false;
        }
        return _bought;
    }

    /// <summary>A purchase completed a level: true when its sound plays now (outside a run).</summary>
    public bool Completed()
    {
        if (!_running) return true;
        _bought++;
        return false;
    }
}
