/*
 * Collects a line's bytes in _line across as many reads as it takes and decodes them only once the
 * line is complete, so a UTF-8 character split between two reads stays whole. Bytes read past a
 * newline wait in _buffer for the next call, so calls must not overlap.
 */
using System.Text;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Reads '\n'-terminated UTF-8 lines from a stream with an upper bound on their length.</summary>
internal sealed class LineReader
{
    private readonly Stream _stream;
    private readonly int _maxLength;
    private readonly byte[] _buffer = new byte[8192];
    private readonly MemoryStream _line = new();
    /// <summary>
    /// The unread bytes run from _start up to, but not including, _end; equal values mean the
    /// stream must be read again.
    /// </summary>
    private int _start;
    private int _end;

    public LineReader(Stream stream, int maxLength)
    {
        _stream = stream;
        _maxLength = maxLength;
    }

    /// <summary>The next line without its terminator (a trailing '\r' dropped), or null at the end of the stream.</summary>
    public async Task<string?> ReadLineAsync(CancellationToken cancellation)
    {
        _line.SetLength(0);
        while (true)
        {
            if (_start == _end)
            {
                _start = 0;
                _end = await _stream.ReadAsync(_buffer, cancellation).ConfigureAwait(false);
                if (_end == 0)
                {
                    // A last line without a newline is still returned; the call after it gives
                    // null.
                    return _line.Length > 0 ? Decode() : null;
                }
            }
            var newline = Array.IndexOf(_buffer, (byte)'\n', _start, _end - _start);
            var stop = newline < 0 ? _end : newline;
            _line.Write(_buffer, _start, stop - _start);
            // Checked after each chunk, so _line outgrows the limit by at most one buffer; a '\r'
            // counts too.
            if (_line.Length > _maxLength)
            {
                throw new InvalidDataException("Request line too long.");
            }
            _start = newline < 0 ? _end : newline + 1;
            if (newline >= 0)
            {
                return Decode();
            }
        }
    }

    private string Decode()
    {
        var text = Encoding.UTF8.GetString(_line.GetBuffer(), 0, (int)_line.Length);
        return text.EndsWith('\r') ? text[..^1] : text;
    }
}
