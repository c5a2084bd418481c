namespace Paydirt.Content;

/// <summary>
/// A soft echo that bounces between the ears, each repeat duller than the last. Like the reverb it starts with
/// the loop's end already played in, so the repeats of the last notes come back at the start.
/// </summary>
internal static class Echo
{
    const float feedback = 0.38f;
    const float tone = 0.35f;
    const int repeatsToSettle = 14;

    public static void Process(LoopBuffer send, LoopBuffer into, int delayFrames, float wet)
    {
        var lineL = new float[delayFrames];
        var lineR = new float[delayFrames];
        var lowL = 0f;
        var lowR = 0f;
        var at = 0;
        var warmUp = (int)Math.Min((long)delayFrames * repeatsToSettle, send.frames);
        for (var k = -warmUp; k < send.frames; k++)
        {
            var i = k < 0 ? k + send.frames : k;
            var outL = lineL[at];
            var outR = lineR[at];
            // The left input and the right repeat feed the left line, so each repeat lands on the other side.
            lowL += (outR - lowL) * (1 - tone);
            lowR += (outL - lowR) * (1 - tone);
            lineL[at] = send.left[i] * 0.5f + send.right[i] * 0.5f + lowL * feedback;
            lineR[at] = lowR * feedback;
            at = at + 1 == delayFrames ? 0 : at + 1;
            if (k >= 0)
            {
                into.left[i] += outL * wet;
                into.right[i] += outR * wet;
            }
        }
    }
}
