/*
 * Steps a SpriteRenderer through an array of sprites: Play rewinds the clock, Update turns the
 * elapsed time into an index, and in Once mode reaching the last sprite ends playback with that
 * sprite left showing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>Shows its sprites one after another at a frame rate, once or looping.</summary>
public sealed class SpriteFramePlayer : Behaviour
{
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public float framespersecond = 12f;
    public eMode mode;
    public float time;
    public bool playing;
    public int frameIndex;
    private SpriteRenderer? _render;

    protected override void Awake() => _render = GetComponent<SpriteRenderer>();

    public void Play()
    {
        time = 0f;
        playing = true;
    }

    public void Stop() => playing = false;

    protected override void Update()
    {
        if (!playing || sprites.Length == 0) return;
        time += Time.DeltaTime;
        // Elapsed time picks the sprite: at 12 frames a second, 0.5 s with 4 sprites gives 6 % 4 =
        // 2.
        frameIndex = (int)Math.Floor(time * framespersecond) % sprites.Length;
        if (_render != null) _render.Sprite = sprites[frameIndex];
        if (frameIndex != sprites.Length - 1) return;
        if (mode == eMode.Loop) frameIndex = 0;
        else playing = false;
    }
}
