using System.Text;

namespace Backlot.Protocol;

/// <summary>Cuts a realtime channel's bytes into messages, wherever the reads happened to end.</summary>
public sealed class FrameBuffer
{
    public const string EOT_TAG = "\r\nEOT\r\n";

    private static readonly byte[] kSeparator = Encoding.UTF8.GetBytes(EOT_TAG);

    private byte[] m_Bytes = new byte[1024];
    private int m_Start;
    private int m_End;
    private int m_Searched;
    private int m_Unfinished;

    /// <summary>Bytes received and not yet taken.</summary>
    public int Pending => m_End - m_Start;

    /// <summary>Bytes received since the last end marker: the length, so far, of a message still arriving.</summary>
    public int Unfinished => m_Unfinished;

    /// <summary>Forgets whatever was received, and the room it took.</summary>
    public void Clear() => (m_Bytes, m_Start, m_End, m_Searched, m_Unfinished) = (new byte[1024], 0, 0, 0, 0);

    public static byte[] Frame(string message) => Encoding.UTF8.GetBytes(message + EOT_TAG);

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (m_End + bytes.Length > m_Bytes.Length)
        {
            byte[] roomier = new byte[Math.Max(1024, 2 * (Pending + bytes.Length))];
            m_Bytes.AsSpan(m_Start, Pending).CopyTo(roomier);
            (m_Bytes, m_Start, m_End) = (roomier, 0, Pending);
        }

        bytes.CopyTo(m_Bytes.AsSpan(m_End));

        // A marker may have begun in the bytes before these.
        int from = Math.Max(m_Start, m_End - kSeparator.Length + 1);
        m_End += bytes.Length;
        int last = m_Bytes.AsSpan(from, m_End - from).LastIndexOf(kSeparator);
        m_Unfinished = last < 0 ? m_Unfinished + bytes.Length : m_End - (from + last + kSeparator.Length);
    }

    /// <summary>Only whole messages are decoded, so a character split between two reads survives.</summary>
    public bool TryTake([NotNullWhen(true)] out string? message)
    {
        int found = m_Bytes.AsSpan(m_Start + m_Searched, Pending - m_Searched).IndexOf(kSeparator);
        if (found < 0)
        {
            m_Searched = Math.Max(0, Pending - kSeparator.Length + 1);
            message = null;
            return false;
        }

        int length = m_Searched + found;
        message = Encoding.UTF8.GetString(m_Bytes, m_Start, length);
        m_Start += length + kSeparator.Length;
        m_Searched = 0;
        return true;
    }
}
