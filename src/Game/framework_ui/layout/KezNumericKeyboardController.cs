using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The numeric keyboard's root: picks the layout of the orientation, forwards its keys and slides it in and out.</summary>
public sealed class KezNumericKeyboardController : Behaviour
{
    [SerializeField] private KezNumericKeyboardOrientationComponent? _landscapeUIComponet;
    [SerializeField] private KezNumericKeyboardOrientationComponent? _portraitUIComponet;
    private KezNumericKeyboardOrientationComponent? _orientationUiComponent;
    private CanvasScaler? _orientationUiCanvasScaler;

    /// <summary>Called when the keyboard has slid out after a close.</summary>
    public Action? CloseFinished;

    public event Action<string>? OnReceivedKeyboardInputValue;

    public event Action? OnReceivedDeleteInputValue;

    /// <summary>The layout in use, or none.</summary>
    internal KezNumericKeyboardOrientationComponent? OrientationUiComponent => _orientationUiComponent;

    public void Setup()
    {
        if (_landscapeUIComponet != null && _portraitUIComponet != null)
        {
            _landscapeUIComponet.GameObject.SetActive(false);
            _portraitUIComponet.GameObject.SetActive(false);
            _orientationUiComponent = KezBaseOrientationController.Instance.IsLandscape ? _landscapeUIComponet : _portraitUIComponet;
            _orientationUiComponent.Setup();
            _orientationUiComponent.OnReceivedKeyboardInputValue += value => OnReceivedKeyboardInputValue?.Invoke(value);
            _orientationUiComponent.OnDeleteInputValue += () => OnReceivedDeleteInputValue?.Invoke();
            _orientationUiComponent.GameObject.SetActive(true);
        }
        if (_orientationUiComponent == null) return;
        _orientationUiCanvasScaler = _orientationUiComponent.GetComponentInParent<CanvasScaler>();
        _orientationUiComponent.AnimateKeyboardIn();
    }

    /// <summary>Slides out and reports <see cref="CloseFinished"/>, only once closing was asked.</summary>
    public void Close()
    {
        if (KezNumericKeyboard.IsActiveAndVisible) return;
        if (_orientationUiComponent == null)
        {
            CloseFinished?.Invoke();
            return;
        }
        _orientationUiComponent.AnimateKeyboardOut(() => CloseFinished?.Invoke());
    }

    /// <summary>The open panel's height as a fraction of the layout's reference height.</summary>
    public float GetKeyboardHeightPosition()
    {
        var panel = _orientationUiComponent?.Panel;
        if (panel == null || _orientationUiCanvasScaler == null || _orientationUiCanvasScaler.ReferenceResolution.Y <= 0f) return 0f;
        return panel.Rect.Height / _orientationUiCanvasScaler.ReferenceResolution.Y;
    }

    /// <summary>True while closing or with no touch; else whether the first touch lies in the keyboard's band.</summary>
    public bool IsPointerOnKeyboard()
    {
        if (!KezNumericKeyboard.IsActiveAndVisible || Input.TouchCount == 0) return true;
        return Input.GetTouch(0).Position.Y / Screen.Height < GetKeyboardHeightPosition();
    }
}
