using System.Collections.Concurrent;
using SDL;
using Spindle.Host.Diagnostics;
using static SDL.SDL3;

namespace Spindle.Host.Sdl;

/// <summary>Runs the PNG decodes of a <see cref="TextureStream"/>, in the order they were posted.</summary>
public interface IDecodeWorker : IDisposable
{
    void Post(Action decode);
}

/// <summary>One background thread working through the decodes; the main thread never waits for it.</summary>
public sealed class ThreadDecodeWorker : IDecodeWorker
{
    private readonly BlockingCollection<Action> jobs = new();
    private readonly Thread thread;

    public ThreadDecodeWorker()
    {
        thread = new Thread(Work) { IsBackground = true, Name = "Texture decode" };
        thread.Start();
    }

    public void Post(Action decode)
    {
        if (!jobs.IsAddingCompleted)
            jobs.Add(decode);
    }

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            job();
    }

    /// <summary>Lets the decode under way finish and drops the rest.</summary>
    public void Dispose()
    {
        jobs.CompleteAdding();
        while (jobs.TryTake(out _))
        {
        }
        thread.Join();
        jobs.Dispose();
    }
}

/// <summary>
/// Textures that arrive in the background: a load reads only the PNG's header (its size is known at
/// once), a worker decodes the pixels, and the main thread uploads them in slices of rows, at most
/// <see cref="BytesPerFrame"/> a frame, so no frame pays for a whole atlas. Once a texture's last rows
/// are in, its decoded pixels are freed; until then quads drawn with it are left out. All but the
/// worker's decode runs on the main thread.
/// </summary>
internal sealed unsafe class TextureStream : IDisposable
{
    /// <summary>Upload budget of one frame: 1 MiB (a software renderer takes a few milliseconds for it).</summary>
    public const int DEFAULT_BYTES_PER_FRAME = 1 << 20;

    /// <summary>
    /// Decoded bytes the worker may hold ahead of the uploads, the next atlas included (one larger than this
    /// alone is decoded when nothing is waiting): past it, it waits, so the pixels of every atlas are never in
    /// memory at once.
    /// </summary>
    public const long MAX_BYTES_AHEAD = 12L << 20;

    private readonly IDecodeWorker worker;
    private readonly object gate = new();
    private long bytesAhead;
    private bool stopping;
    private readonly ConcurrentQueue<Decoded> decoded = new();
    private readonly Queue<Decoded> uploading = new();
    private readonly HashSet<int> cancelled = new();
    private int rowsDone;

    public TextureStream(IDecodeWorker worker) => this.worker = worker;

    public int BytesPerFrame { get; set; } = DEFAULT_BYTES_PER_FRAME;

    /// <summary>Bytes the last <see cref="Pump"/> uploaded.</summary>
    public long LastPumpBytes { get; private set; }

    /// <summary>Textures asked for whose last rows are not in yet.</summary>
    public int Pending { get; private set; }

    private readonly record struct Decoded(int Slot, nint Surface, string Path, (int Width, int Height) Size);

    /// <summary>The PNG's pixel size from its header; false (logged) when it is not a PNG that can be read.</summary>
    public static bool ReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || !head[12..16].SequenceEqual("IHDR"u8))
            return false;
        width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return width > 0 && height > 0 && width <= 16384 && height <= 16384;
    }

    /// <summary>Starts the decode of <paramref name="path"/> for texture slot <paramref name="slot"/>.</summary>
    public void Request(int slot, string path, int width, int height)
    {
        Pending++;
        worker.Post(() =>
        {
            lock (gate)
            {
                var size = (long)width * height * 4;
                while (bytesAhead > 0 && bytesAhead + size > MAX_BYTES_AHEAD && !stopping)
                    Monitor.Wait(gate);
                if (stopping)
                    return;
                bytesAhead += size;
            }
            var surface = SdlRenderBackend.DecodePng(path);
            if (surface != null && surface->format != SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888)
            {
                var converted = SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
                SDL_DestroySurface(surface);
                surface = converted;
            }
            if (surface != null && (surface->w != width || surface->h != height))
            {
                Log.Warning($"Texture not loaded: {path} (its pixels are {surface->w}x{surface->h}, its header says {width}x{height})");
                SDL_DestroySurface(surface);
                surface = null;
            }
            decoded.Enqueue(new Decoded(slot, (nint)surface, path, (width, height)));
        });
    }

    /// <summary>The slot was unloaded before its pixels arrived: they are dropped when they do.</summary>
    public void Cancel(int slot) => cancelled.Add(slot);

    /// <summary>
    /// Uploads decoded rows up to the frame's budget through <paramref name="upload"/> (slot, first row, rows,
    /// pixels, pitch; false when the texture could not be made), and reports each finished or failed slot
    /// through <paramref name="done"/>.
    /// </summary>
    public void Pump(UploadRows upload, Action<int, bool> done)
    {
        while (decoded.TryDequeue(out var item))
            uploading.Enqueue(item);
        var budget = (long)BytesPerFrame;
        LastPumpBytes = 0;
        while (uploading.Count > 0 && budget > 0)
        {
            var item = uploading.Peek();
            var surface = (SDL_Surface*)item.Surface;
            if (cancelled.Remove(item.Slot) || surface == null)
            {
                Finish(item, surface, done, ok: false, report: surface == null);
                continue;
            }
            var pitch = surface->pitch;
            var rows = (int)Math.Clamp(budget / Math.Max(pitch, 1), 1, surface->h - rowsDone);
            var ok = upload(item.Slot, rowsDone, rows, (byte*)surface->pixels + (long)rowsDone * pitch, pitch);
            budget -= (long)rows * pitch;
            LastPumpBytes += (long)rows * pitch;
            rowsDone += rows;
            if (!ok || rowsDone >= surface->h)
                Finish(item, surface, done, ok, report: true);
        }
    }

    private void Finish(Decoded item, SDL_Surface* surface, Action<int, bool> done, bool ok, bool report)
    {
        uploading.Dequeue();
        rowsDone = 0;
        if (surface != null)
            SDL_DestroySurface(surface);
        Pending--;
        var (w, h) = item.Size;
        lock (gate)
        {
            bytesAhead -= (long)w * h * 4;
            Monitor.PulseAll(gate);
        }
        if (report)
            done(item.Slot, ok);
    }

    /// <summary>Stops the worker and frees every decoded surface not yet uploaded.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        worker.Dispose();
        while (decoded.TryDequeue(out var item))
            uploading.Enqueue(item);
        while (uploading.Count > 0)
        {
            var item = uploading.Dequeue();
            if (item.Surface != 0)
                SDL_DestroySurface((SDL_Surface*)item.Surface);
        }
        rowsDone = 0;
        Pending = 0;
    }

    public delegate bool UploadRows(int slot, int firstRow, int rows, byte* pixels, int pitch);
}
