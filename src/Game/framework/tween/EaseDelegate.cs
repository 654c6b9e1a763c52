namespace BravikWorld.Framework;

/// <summary>An ease function: time, begin value, change, duration.</summary>
public delegate double EaseDelegate(double t, double b, double c, double d);
