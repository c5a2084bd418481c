using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A speech bubble that says one text at a time and queues the rest; a text equal to the last is ignored.</summary>
public sealed class SpeechBubble : Behaviour
{
    public const float speechScaleTime = 0.3f;

    public required Transform bubble;
    public required Label speech;
    public float speechTime = 3f;

    public string? lastText;
    public Queue<string>? queue;

    public void Say(string text)
    {
        if (text == lastText)
            return;
        lastText = text;
        if (bubble.localScale.X > 0)
            (queue ??= new Queue<string>()).Enqueue(text);
        else
            Show();
    }

    private void Show()
    {
        speech.text = lastText ?? "";
        bubble.TweenLocalScale(1f, speechScaleTime).SetEase(Ease.OutQuad);
        // The shrink waits for the grow and the reading time, then goes from full size.
        Tween.Float(bubble, 1, 0, speechScaleTime, v => bubble.localScale = new Vector3(v))
            .SetEase(Ease.InQuad).SetDelay(speechScaleTime + speechTime).OnComplete(Next);
    }

    private void Next()
    {
        bubble.localScale = Vector3.Zero;
        if (queue is { Count: > 0 })
        {
            lastText = queue.Dequeue();
            Show();
        }
        else
            lastText = null;
    }
}
