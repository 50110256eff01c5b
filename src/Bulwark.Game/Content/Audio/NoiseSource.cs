namespace Bulwark.Game.Content.Audio;

/// <summary>A small seeded xorshift generator, so noise voices sound the same on every start and every machine.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed, int stream)
    {
        // Spread neighbouring seeds and streams apart; zero would stick, so force an odd state.
        _state = ((uint)seed * 0x9E3779B9u) ^ ((uint)stream * 0x85EBCA6Bu) | 1u;
        for (int i = 0; i < 4; i++) Next();
    }

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
