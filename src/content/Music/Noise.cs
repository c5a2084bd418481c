namespace Paydirt.Content;

/// <summary>White noise from a fixed seed, so that every render of the music is the same to the sample.</summary>
internal struct Noise(uint seed)
{
    uint state = seed * 2654435761u | 1;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / 2147483648f;
    }
}
