using System.Text;

namespace Vantor.Online;

/// <summary>
/// Reads what the server sends within a ceiling, so that a server that sends without end cannot fill the game's
/// memory: an answer of the object store, or one event of a push stream.
/// </summary>
static class BoundedRead
{
    /// <summary>Twice the largest answer of the game's own server, whose pages stop growing at a size of their own.</summary>
    public const int LargestAnswer = 2 * RecordLimits.LargestAnswer;

    /// <summary>Far beyond the largest push message, whose texts are short.</summary>
    public const int LargestEvent = 64 * 1024;

    public static async Task<string> Answer(HttpContent content, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > LargestAnswer)
            throw TooLong();
        await using Stream body = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using MemoryStream kept = new();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > LargestAnswer)
                throw TooLong();
            kept.Write(buffer, 0, read);
        }
        return Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);
    }

    /// <summary>A push stream that ends in a failure once one event runs past <see cref="LargestEvent"/>.</summary>
    public static Stream Events(Stream body) => new EventStream(body);

    static GarbledAnswerException TooLong() => new("The server's answer was longer than the game takes.");

    /// <summary>Counts the bytes since the blank line that ended the last event.</summary>
    sealed class EventStream(Stream body) : Stream
    {
        int sinceEvent;
        bool afterLineEnd;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            Counted(buffer.AsSpan(offset, body.Read(buffer, offset, count)));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            int read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false);
            return Counted(buffer.Span[..read]);
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        int Counted(ReadOnlySpan<byte> read)
        {
            foreach (byte next in read)
            {
                if (next == '\r')
                    continue;
                bool isLineEnd = next == '\n';
                sinceEvent = isLineEnd && afterLineEnd ? 0 : sinceEvent + 1;
                afterLineEnd = isLineEnd;
                if (sinceEvent > LargestEvent)
                    throw TooLong();
            }
            return read.Length;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                body.Dispose();
            base.Dispose(disposing);
        }
    }
}
