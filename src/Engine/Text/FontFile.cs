namespace BravikWorld.Engine;

/// <summary>A face in a font file: the file, the face's index in it (0 unless a collection) and its family name.</summary>
internal readonly record struct FontFile(string Path, int Index, string Family);
