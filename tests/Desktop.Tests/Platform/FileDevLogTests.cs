/*
 * Runs FileDevLog on a stream that refuses every write and passes as long as no call throws, even
 * after Dispose.
 */
using SlotKnight.Desktop.Platform;

namespace SlotKnight.Desktop.Tests.Platform;

public class FileDevLogTests
{
    /// <summary>A disk that is full: every write fails as the operating system says so.</summary>
    sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both overloads fail, so it does not matter which one StreamWriter calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void Lines_that_cannot_be_written_are_dropped_and_never_thrown()
    {
        // AutoFlush sends each line to the stream at once; otherwise it would wait in the buffer.
        var log = new FileDevLog(new StreamWriter(new FullDisk()) { AutoFlush = true });
        for (int i = 0; i < 3; i++)
        {
            log.Info("데이터 저장함");
            log.Error("저장 실패");
        }
        log.Dispose();
        log.Info("after the end");
    }
}
