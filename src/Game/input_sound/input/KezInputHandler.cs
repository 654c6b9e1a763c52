namespace BravikWorld.InputSound;

/// <summary>A handler of one touch event of <see cref="KezInput"/>.</summary>
public delegate void KezInputHandler(KezTouch touch);
