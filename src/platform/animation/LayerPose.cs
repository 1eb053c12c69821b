namespace Vantor.Platform;

/// <summary>What one layer asks of each channel, and how strongly.</summary>
sealed class LayerPose
{
    Demand[] demands = [];
    Demand[] held = [];

    /// <summary>Keeps the present pose as the one to fade from.</summary>
    public void Hold() => demands.CopyTo(held, 0);

    public void Clear(int channelCount)
    {
        if (demands.Length != channelCount)
            (demands, held) = (new Demand[channelCount], new Demand[channelCount]);
        Array.Clear(demands);
    }

    /// <summary>Mixes a clip in; where nothing is asked yet, it counts in full.</summary>
    public void Sample(Binder binder, Clip clip, float progress, float share)
    {
        float time = clip.loops ? Mathx.Repeat(progress, 1) : progress;
        int[] slots = binder.SlotsOf(clip);
        for (int i = 0; i < slots.Length; i++)
        {
            Channel channel = binder.Channels[slots[i]];
            ref Demand demand = ref demands[slots[i]];
            Vector4 value = channel.Sample(clip.tracks[i].Curves, time);
            demand = new Demand(channel.Mix(demand.Value, value, demand.Strength > 0 ? share : 1), 1);
        }
    }

    public void FadeIn(Channel[] channels, float fade)
    {
        for (int i = 0; fade < 1 && i < demands.Length; i++)
        {
            float strength = float.Lerp(held[i].Strength, demands[i].Strength, fade);
            if (strength > 0)
                demands[i] = new Demand(
                    channels[i].Mix(held[i].Value, demands[i].Value, fade * demands[i].Strength / strength),
                    strength
                );
        }
    }

    public void LayOver(Demand[] result, Channel[] channels, float weight, bool adds)
    {
        for (int i = 0; i < demands.Length; i++)
        {
            (Vector4 value, float strength) = (demands[i].Value, demands[i].Strength * weight);
            if (strength <= 0)
                continue;
            Vector4 beneath = result[i].Value;
            result[i] = new Demand(
                channels[i].Mix(beneath, adds ? channels[i].Add(beneath, value) : value, strength),
                1
            );
        }
    }
}

readonly record struct Demand(Vector4 Value, float Strength);
