using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The channel values of named slots that a controller's <typeparamref name="TClip"/> states give this frame: each
/// layer's current and next state blended by the transition's progress, layers above the base one mixed in by their
/// weight. A channel no state drives reads as not set.
/// </summary>
internal sealed class KeyedPose<TClip> where TClip : KeyedClip
{
    private readonly int _channels;
    private readonly Dictionary<string, int> _slotIndex = new();
    private float[] _final = [];
    private float[] _layerSum = [];
    private float[] _layerWeight = [];

    public KeyedPose(int channels) => _channels = channels;

    public int SlotCount => _slotIndex.Count;

    public bool TryGetSlot(string slot, out int index) => _slotIndex.TryGetValue(slot, out index);

    /// <summary>The index of a slot, added after the others if new.</summary>
    public int Add(string slot)
    {
        if (_slotIndex.TryGetValue(slot, out var i)) return i;
        i = _slotIndex.Count;
        _slotIndex[slot] = i;
        var n = _slotIndex.Count * _channels;
        _final = new float[n];
        _layerSum = new float[n];
        _layerWeight = new float[n];
        return i;
    }

    public bool Has(int slot, int channel) => !float.IsNaN(_final[slot * _channels + channel]);

    public float this[int slot, int channel] => _final[slot * _channels + channel];

    internal void Blend(ControllerPlayback playback)
    {
        Array.Fill(_final, float.NaN);
        for (var li = 0; li < playback.Layers.Length; li++)
        {
            var live = playback.Layers[li];
            var weight = li == 0 ? 1f : live.Weight;
            if (weight <= 0f) continue;
            Array.Clear(_layerSum);
            Array.Clear(_layerWeight);
            var progress = live.Progress;
            Accumulate(playback.StateAt(li, live.Current.State).Motion as TClip, live.Current.Time, 1f - progress);
            if (live.InTransition) Accumulate(playback.StateAt(li, live.Next.State).Motion as TClip, live.Next.Time, progress);
            for (var k = 0; k < _final.Length; k++)
            {
                if (_layerWeight[k] <= 0f) continue;
                var v = _layerSum[k] / _layerWeight[k];
                _final[k] = float.IsNaN(_final[k]) ? v : MathX.LerpUnclamped(_final[k], v, weight);
            }
        }
    }

    private void Accumulate(TClip? clip, float normalizedTime, float weight)
    {
        if (clip == null || weight <= 0f) return;
        for (var t = 0; t < clip.TrackCount; t++)
        {
            if (!_slotIndex.TryGetValue(clip.TrackSlot(t), out var slot)) continue;
            var k = slot * _channels + clip.TrackChannel(t);
            _layerSum[k] += clip.Sample(t, normalizedTime) * weight;
            _layerWeight[k] += weight;
        }
    }
}
