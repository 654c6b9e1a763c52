using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

public partial class EyesController
{
    /// <summary>One eye: the open globe, its pupil, the pupil's target and the closed lid.</summary>
    [Serializable]
    public class EyeStructure
    {
        public GameObject? Globe;
        public GameObject? Pupil;
        public Vector2 TargetPosition;
        public GameObject? ClosedEye;
    }
}
