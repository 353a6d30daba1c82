namespace Quorvale.Protocol.Realtime;

public enum PropertyKind
{
    Flag,
    Number,
    Text,
}

/// <summary>
/// One player property. Numbers travel as 64 bits whatever their size, so a tick count arrives exact and a reader
/// never meets a value narrowed by the wire format.
/// </summary>
public readonly record struct PropertyValue(PropertyKind Kind, long Number, string? Text)
{
    public static PropertyValue Of(bool flag) => new(PropertyKind.Flag, flag ? 1 : 0, null);

    public static PropertyValue Of(long number) => new(PropertyKind.Number, number, null);

    public static PropertyValue Of(string text) => new(PropertyKind.Text, 0, text);

    public bool? AsFlag => Kind == PropertyKind.Flag ? Number != 0 : null;

    public long? AsNumber => Kind == PropertyKind.Number ? Number : null;

    public string? AsText => Kind == PropertyKind.Text ? Text : null;
}
