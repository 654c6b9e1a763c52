using System.Collections;

namespace BravikWorld.Shell;

/// <summary>
/// A scene controller that builds part of its UI ahead, a part a frame, once it is set up and while the loader's
/// cover still hides the screen; its fade-out then only finishes what is left.
/// </summary>
public interface IBuildsUnderCover
{
    IEnumerator BuildUnderCover();
}
