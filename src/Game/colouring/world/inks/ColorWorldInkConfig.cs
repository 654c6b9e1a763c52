using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>What a pen can apply: a list of inks, shown one button per ink or one group button per run of inks.</summary>
[Serializable]
public class ColorWorldInkConfig
{
    public const int DefaultInkGroupLength = 1;

    public int _inkGroupLength = DefaultInkGroupLength;

    public virtual SvgPicture? GetIcon(int index) => null;

    public virtual Texture2D? GetTexture(int index) => null;

    public virtual void ClearAppendTexture() { }

    public virtual void AppendTexture(Texture2D? texture) { }

    public virtual Color GetColor(int index) => Color.White;

    public virtual int GetCount() => 0;

    public virtual int GetGroupLength() => _inkGroupLength;

    public virtual ColorWorldInkData? GetInkData(int index)
        => new() { Index = index, Icon = GetIcon(index), Texture = GetTexture(index), Color = GetColor(index) };
}
