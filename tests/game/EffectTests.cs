using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Tests.GameCore;

public sealed class EffectTests
{
    [Fact]
    public void An_effect_returns_to_the_pool_in_real_time_even_during_a_pause()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        QuickAccessFxManager.SpawnFx("unknown", Vector3.Zero, 1.5f);
        QuickAccessFxManager.SpawnFx(FxName.Explosion, Vector3.Zero, 1.5f);
        Node effect = Scene.FindNamed(FxName.Explosion)!;
        PauseGameHandler.Pause(this);

        Assert.All(effect.FindAll<ParticleEmitter>(), emitter => Assert.NotEqual(0, emitter.ParticleCount));
        Assert.Equal(1.5, app.RunUntil(() => !effect.IsActive), tolerance: 0.02);
    }

    [Fact]
    public void A_dissolve_runs_after_its_delay_and_a_stop_undoes_it_without_the_callback()
    {
        using var app = TestApp.Empty();
        var dissolve = new DissolveEffectComponent { EndValue = 1 };
        Scene.Add(new Node().With(dissolve).Holding(new Node().With(new SpriteRenderer())));
        int finished = 0;

        dissolve.Play(() => finished++);
        app.Run(0.65);
        Assert.Equal(0.5, Amount(), tolerance: 0.02);
        dissolve.Stop();
        app.Run(1);
        Assert.Equal((0, 0), (Amount(), finished));

        dissolve.Play(() => finished++);
        app.Run(1.2);
        Assert.Equal((1, 1), (Amount(), finished));

        float Amount() => dissolve.GetPropertyBlock().GetFloat(MaterialValues.DissolveName);
    }
}
