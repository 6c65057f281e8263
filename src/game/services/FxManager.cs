using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>Plays pooled particle effects by key.</summary>
public sealed class FxManager : Component
{
    public ObjectInGameData ObjDic = [];

    PoolManager poolManager = null!;

    public async Task Init(CancellationToken _cancellationToken)
    {
        await Async.Delay(1, _cancellationToken);
        poolManager = SingletonManager.Singleton<PoolManager>()!;
    }

    /// <param name="_duration">Seconds of real time after which the effect goes back to the pool.</param>
    public void SpawnFxByKey(string _id, Vector3 _pos, float _duration, bool _ignoreTimeScale, Node? _parent)
    {
        if (ObjDic.TryGetValue(_id, out Template? template))
            SpawnFx(template, _pos, Quaternion.Identity, _duration, _ignoreTimeScale, _parent);
    }

    /// <summary>The caller returns the effect to the pool. An unknown key gives null.</summary>
    public Node? SpawnFxByKey(string _id, Vector3 _pos, bool _ignoreTimeScale, Node? _parent) =>
        ObjDic.TryGetValue(_id, out Template? template) ? getNewParticle(template, _pos, _ignoreTimeScale, _parent) : null;

    public void SpawnFx(Template _obj, Vector3 _pos, Quaternion _rot, float _duration, bool _ignoreTimeScale, Node? _parent)
    {
        Node effect = getNewParticle(_obj, _pos, _ignoreTimeScale, _parent);
        effect.Rotation = _rot;
        Utils.CallDelayRealtimeMethod(this, () => poolManager.Despawn(effect, 0), _duration);
    }

    Node getNewParticle(Template template, Vector3 position, bool ignoreTimeScale, Node? parent)
    {
        Node effect = poolManager.Spawn(template, position, Quaternion.Identity, parent);
        foreach (ParticleEmitter emitter in effect.FindAll<ParticleEmitter>())
        {
            emitter.UsesRealTime = ignoreTimeScale;
            emitter.Play(withChildren: false);
        }

        return effect;
    }
}

/// <summary>Effect templates by key.</summary>
public sealed class ObjectInGameData : SerializedDictionary<string, Template>;
