namespace Updrop.Foundation;

/// <summary>What becomes of the live particles when an effect is stopped.</summary>
public enum StopBehaviour
{
    ClearParticles,
    LetParticlesFinish,
}
