namespace Bulwark.Engine.Routines;

/// <summary>Yielded by a routine to wait for seconds of scaled game time. Instances can be cached and reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
