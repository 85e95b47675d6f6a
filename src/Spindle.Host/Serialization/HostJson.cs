using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Spindle.Host.Serialization;

/// <summary>
/// The one set of JSON options for authored assets and saved files: public fields are included,
/// names stay as written in code, members keep their declaration order, enums are numbers.
/// </summary>
public static class HostJson
{
    public static readonly JsonSerializerOptions Options = Create(indented: false);

    public static readonly JsonSerializerOptions Indented = Create(indented: true);

    public static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(HostJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        return options;
    }

    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Options);

    /// <summary>
    /// Reads <paramref name="sample"/> on a worker thread and drops it: the serializer's metadata and the JIT's
    /// code for <typeparamref name="T"/> are made there, while loading, rather than in the frame that reads
    /// the real text. What the main thread reads, and when, does not change.
    /// </summary>
    public static void WarmUp<T>(string sample, JsonTypeInfo<T>? info = null) =>
        ThreadPool.UnsafeQueueUserWorkItem(static s => TryDeserialize(s.sample, s.info, out _, out _), (sample, info), preferLocal: false);

    /// <summary>Reads <typeparamref name="T"/>; returns false (never throws) when the text is not valid.</summary>
    public static bool TryDeserialize<T>(string? text, out T? value, out string? error) => TryDeserialize(text, null, out value, out error);

    /// <summary>
    /// Reads <typeparamref name="T"/> through <paramref name="info"/> when given (a library's generated code,
    /// made with these options' reading settings), else through <see cref="Options"/>; returns false (never
    /// throws) when the text is not valid.
    /// </summary>
    public static bool TryDeserialize<T>(string? text, JsonTypeInfo<T>? info, out T? value, out string? error)
    {
        value = default;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            value = info is null ? JsonSerializer.Deserialize<T>(text, Options) : JsonSerializer.Deserialize(text, info);
            if (value is null)
            {
                error = "null document";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            error = e.Message;
            return false;
        }
    }
}
