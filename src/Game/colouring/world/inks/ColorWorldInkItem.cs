/*
 * Builds an ink button and runs it through selection and completion. Create assembles the
 * pictures, Initialize subscribes to the finish message, and SetData gives the button its ink;
 * Uninitialize must later end the subscription. A press only calls the click handler, whose owner
 * decides what to select, while SetSelected(true) reports the ink through the other handler. Each
 * finish message reaches all subscribed buttons, and each compares the colour with its own to lock
 * itself or perhaps show a hint. ColorWorldInkGroup builds on this class and holds further buttons
 * of it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One ink button: its swatch, a selection ring, and a done mark once its region of a guided page is coloured.</summary>
public class ColorWorldInkItem : Behaviour, IPointerDownHandler
{
    public const float SelectSize = 1.1f;
    public const float LockSize = 1.5f;
    public const float ItemSize = 130f;
    /// <summary>
    /// Compared with the sum of squared channel differences, so no root is needed: one channel off
    /// by 0.001 gives 1e-6, which is too far, while float rounding noise still matches.
    /// </summary>
    private const float SameColourSquaredDistance = 1e-10f;

    [SerializeField] private SvgImage? _selectedSign;
    [SerializeField] private SvgImage? _icon;
    [SerializeField] private RawImage? _sprite;
    [SerializeField] private GameObject? _finishPaint;
    [SerializeField] private float _lockDuration = 0.3f;
    [SerializeField] private GameObject? _hintTap;
    private Action<ColorWorldInkItem>? _onClick;
    private Action<ColorWorldInkItem>? _onSelectInk;
    private ColorWorldInkData? _data;
    private bool _isFinish;
    private Coroutine? _scaleTween;
    /// <summary>
    /// Stays null until the hint is first shown and is not cleared afterwards, so it also records
    /// that this button has had its hint.
    /// </summary>
    private GameObject? _hintTapObject;

    public ColorWorldInkData? Data => _data;

    public bool IsFinish => _isFinish;

    /// <summary>
    /// Read from the ring itself, so finishing the region, which hides the ring, also ends the
    /// selected state.
    /// </summary>
    public bool IsSelected => _selectedSign != null && _selectedSign.GameObject.ActiveSelf;

    public GameObject? FinishMark => _finishPaint;

    public GameObject? HintTapObject => _hintTapObject;

    /// <summary>Builds an ink button under <paramref name="parent"/> from the tools' pictures.</summary>
    public static T Create<T>(Transform parent, string name) where T : ColorWorldInkItem, new()
    {
        var owner = UiBuilder.CreateObject(name, parent);
        ((RectTransform)owner.Transform).SizeDelta = new Vector2(ItemSize, ItemSize);
        var item = owner.AddComponent<T>();
        // The drop is the only part that takes raycasts, so the pictures laid over it do not catch
        // the press. It is created first because later siblings draw on top.
        item._icon = Picture(owner.Transform, "Icon", "ColorWorld/Pictures/Tools/InkDrop", ItemSize, raycast: true);
        // A texture ink's swatch lies over the drop's belly.
        item._sprite = Part<RawImage>(owner.Transform, "Swatch", ItemSize * 0.42f);
        ((RectTransform)item._sprite.Transform).AnchoredPosition = new Vector2(0f, -ItemSize * 0.12f);
        item._sprite.RaycastTarget = false;
        item._sprite.GameObject.SetActive(false);
        item._selectedSign = Picture(owner.Transform, "SelectedSign", "ColorWorld/Pictures/Tools/InkFrame", ItemSize, raycast: false);
        var done = Picture(owner.Transform, "FinishPaint", "ColorWorld/Pictures/Tools/Done", ItemSize, raycast: false);
        item._finishPaint = done.GameObject;
        var hint = Picture(owner.Transform, "HintTap", "ColorWorld/Pictures/Tools/Pointer", ItemSize * 0.6f, raycast: false);
        ((RectTransform)hint.Transform).AnchoredPosition = new Vector2(-ItemSize * 0.75f, 0f);
        hint.GameObject.SetActive(false);
        item._hintTap = hint.GameObject;
        // The button is not listening yet, and its done mark is hidden only by Initialize, so the
        // caller must run that next.
        return item;
    }

    private static SvgImage Picture(Transform parent, string name, string path, float size, bool raycast)
    {
        var image = Part<SvgImage>(parent, name, size);
        image.Picture = Resources.Load<SvgPicture>(path);
        image.PreserveAspect = true;
        image.RaycastTarget = raycast;
        return image;
    }

    private static T Part<T>(Transform parent, string name, float size) where T : Component, new()
    {
        var owner = UiBuilder.CreateObject(name, parent);
        ((RectTransform)owner.Transform).SizeDelta = new Vector2(size, size);
        return owner.AddComponent<T>();
    }

    public virtual void Initialize()
    {
        MessageCenter.Instance.AddEventListener<Color>(MessageID.ColorWorld_Finish_Painting, ColorWorldFinishPainting);
        _finishPaint?.SetActive(false);
        // Passing false resets ring and scale without reporting an ink; in a group, the override
        // also closes the row.
        SetSelected(false);
    }

    public virtual void Uninitialize()
    {
        StopLockTween();
        MessageCenter.Instance.RemoveEventListener<Color>(MessageID.ColorWorld_Finish_Painting, ColorWorldFinishPainting);
    }

    public virtual void SetData(ColorWorldInkData? ink)
    {
        _data = ink;
        // A null ink clears the data but leaves the old look, so ColorWorldInkGroup hides such a
        // button.
        if (ink == null) return;
        // A texture ink (no icon of its own) shows its texture in a white drop under a dark ring.
        bool textured = ink.Icon == null && ink.Texture != null;
        if (_icon != null)
        {
            // The colour tints the drop, so a textured ink needs white here and a dark ring that
            // stands out against it.
            _icon.Color = textured ? Color.White : ink.Color;
            if (_selectedSign != null) _selectedSign.Color = textured ? new Color(0.18f, 0.16f, 0.2f, 1f) : ink.Color;
        }
        if (_sprite != null)
        {
            // Clearing the texture for a plain ink keeps a reused button from holding on to its
            // previous one.
            _sprite.Texture = textured ? ink.Texture : null;
            _sprite.GameObject.SetActive(textured);
        }
    }

    public virtual ColorWorldInkData? GetData() => _data;

    public virtual void RegisterOnClick(Action<ColorWorldInkItem>? handler) => _onClick = handler;

    public virtual void RegisterSelectInk(Action<ColorWorldInkItem>? handler) => _onSelectInk = handler;

    public virtual void SetSelected(bool selected)
    {
        _selectedSign?.GameObject.SetActive(selected);
        if (_icon != null) _icon.Transform.LocalScale = Vector3.One * (selected ? SelectSize : 1f);
        if (_selectedSign != null) _selectedSign.Transform.LocalScale = Vector3.One * SelectSize;
        // Selecting in code therefore has the same effect as a tap that leads here; deselecting
        // reports nothing.
        if (selected) SelectInk(this);
    }

    /// <summary>
    /// The argument need not be this button: a group passes its chosen inner button, so the
    /// listener receives that one's ink.
    /// </summary>
    public virtual void SelectInk(ColorWorldInkItem item) => _onSelectInk?.Invoke(item);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A finished button ignores presses, so its colour cannot be picked again here.
        if (_isFinish) return;
        _onClick?.Invoke(this);
        _hintTapObject?.SetActive(false);
    }

    /// <summary>Message 3038: the button whose swatch has the region's colour is done for good.</summary>
    private void ColorWorldFinishPainting(Color color)
    {
        if (_isFinish || _icon == null) return;
        // Without data, the drop's current tint stands in for the ink's colour.
        var c = _data?.Color ?? _icon.Color;
        float distance = (c.R - color.R) * (c.R - color.R) + (c.G - color.G) * (c.G - color.G) + (c.B - color.B) * (c.B - color.B) + (c.A - color.A) * (c.A - color.A);
        if (distance < SameColourSquaredDistance)
        {
            _isFinish = true;
            StopLockTween();
            if (_finishPaint != null)
            {
                _finishPaint.SetActive(true);
                _finishPaint.Transform.LocalScale = Vector3.One * LockSize;
                if (GameObject.ActiveInHierarchy) _scaleTween = StartCoroutine(Lock(_finishPaint.Transform));
            }
            _selectedSign?.GameObject.SetActive(false);
            _hintTapObject?.SetActive(false);
            return;
        }
        // Reached only by buttons of another, unfinished colour: with guiding on, each shows its
        // pointer once, until it is pressed or finished.
        if (ColorWorldSession.CanColorWorldGuide() && _hintTapObject == null && _hintTap != null)
        {
            _hintTapObject = _hintTap;
            _hintTapObject.SetActive(true);
        }
    }

    private void StopLockTween()
    {
        if (_scaleTween != null) StopCoroutine(_scaleTween);
        _scaleTween = null;
    }

    // In-cubic from the lock size down to one.
    private System.Collections.IEnumerator Lock(Transform mark)
    {
        // A duration of zero skips the loop, which also avoids dividing by zero.
        for (float t = 0f; t < _lockDuration; t += Time.DeltaTime)
        {
            float k = t / _lockDuration;
            // Halfway, k is 0.5 and its cube 0.125, so the scale is 1.5 - 0.5 * 0.125 = 1.4375;
            // most of the shrinking comes at the end.
            mark.LocalScale = Vector3.One * (LockSize + (1f - LockSize) * k * k * k);
            yield return null;
        }
        // The last frame rarely lands exactly on the duration, so the final size is set outright.
        mark.LocalScale = Vector3.One;
        _scaleTween = null;
    }
}
