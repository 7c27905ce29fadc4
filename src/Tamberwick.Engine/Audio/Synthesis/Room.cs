namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>A small reverb: four delay lines that feed each other and lose their treble on the way.</summary>
internal static class Room
{
    /// <summary>The seconds after which an echo is too faint to matter.</summary>
    public const float Tail = 2;

    private const float Feedback = 0.8f;
    private const float Brightness = 0.45f;

    public static void AddTo(float[] stereo, float amount)
    {
        // Prime lengths keep the echoes from falling on each other and ringing.
        Delay a = new(1433), b = new(1867), c = new(2251), d = new(2797);
        Delay[] diffusers = [new(149), new(383), new(557)];
        var bassCut = new Filter(200);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var input = bassCut.Next(stereo[i] + stereo[i + 1]).High / 2;
            foreach (var diffuser in diffusers)
                input = diffuser.Diffuse(input);

            var (w, x, y, z) = (a.Dulled(), b.Dulled(), c.Dulled(), d.Dulled());
            a.Push(input + (w + x + y + z) * Feedback / 2);
            b.Push(input + (w - x + y - z) * Feedback / 2);
            c.Push(input + (w + x - y - z) * Feedback / 2);
            d.Push(input + (w - x - y + z) * Feedback / 2);
            stereo[i] += (w + z) * amount / 2;
            stereo[i + 1] += (x + y) * amount / 2;
        }
    }

    private sealed class Delay(int length)
    {
        private readonly float[] line = new float[length];
        private int next;
        private float dulled;

        public float Dulled() => dulled += (line[next] - dulled) * Brightness;

        public void Push(float sample)
        {
            line[next] = sample;
            next = (next + 1) % line.Length;
        }

        public float Diffuse(float input)
        {
            var output = line[next] - 0.6f * input;
            Push(input + 0.6f * output);
            return output;
        }
    }
}
