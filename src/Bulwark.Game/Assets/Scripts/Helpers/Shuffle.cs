using Bulwark.Engine.Randomness;

namespace Assets.Scripts.Helpers;

public static class Shuffle
{
    /// <summary>
    /// Shuffles in place from the back: the last position is settled first, one random draw per position, so a
    /// seeded run repeats its order. Lists of 0 or 1 elements draw nothing.
    /// </summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = GameRandom.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
