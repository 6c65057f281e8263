namespace Updrop.Foundation;

/// <summary>Emptying nodes, driving particle effects, and placing things.</summary>
public static class ComponentUtils
{
    public static void DestroyImmediateAllChildFrom(this Node transform, int index)
    {
        foreach (Node child in transform.Children.Skip(index).ToArray())
            Detach(child).DestroyNow();
    }

    /// <summary>The children leave at once, and are destroyed at the end of the frame.</summary>
    public static void DestroyAllChildFrom(this Node transform, int index)
    {
        foreach (Node child in transform.Children.Skip(index).ToArray())
            Detach(child).Destroy();
    }

    public static void DestroyAllComponents(this Node transform)
    {
        foreach (Component component in transform.Components)
            component.RemoveFromNode();
    }

    public static void PlayEffect(Node? effect)
    {
        if (!effect.Exists())
        {
            Log.Error("Play null effect");
            return;
        }

        foreach (ParticleEmitter emitter in effect.FindAll<ParticleEmitter>())
            emitter.Play(withChildren: false);
    }

    public static void StopEffect(Node? effect, StopBehaviour behaviourType)
    {
        if (!effect.Exists())
        {
            Log.Error("<>===### Play NULL EFFECT");
            return;
        }

        foreach (ParticleEmitter emitter in effect.FindAll<ParticleEmitter>())
            emitter.Stop(clear: behaviourType == StopBehaviour.ClearParticles, withChildren: false);
    }

    public static float GetEffectDuration(Node effect) =>
        effect.FindAll<ParticleEmitter>().Select(emitter => emitter.Style.Duration).DefaultIfEmpty().Max();

    public static void SetGlobalScale(this Node transform, Vector3 globalScale) => transform.WorldScale = globalScale;

    public static Vector3 GetRandomPositionOfArea(this Box rectTransform)
    {
        Vector3[] corners = rectTransform.WorldCorners();
        return new(Rng.Range(corners[0].X, corners[2].X), Rng.Range(corners[0].Y, corners[2].Y), 0);
    }

    // A child of an inactive node would come to life at the top of the scene, only to be destroyed.
    static Node Detach(Node child)
    {
        child.Active = child.IsActive;
        child.SetParent(null, keepWorldPlacement: true);
        return child;
    }
}
