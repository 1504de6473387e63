/*
 * Gathers text fields and binary parts in two lists and turns them into an HTTP body on demand.
 * WebRequest.Post checks Size once, then keeps ToContent as a delegate that its background task
 * calls for each hop carrying a body. The lists are therefore read during sending, not when the
 * request is created.
 */
using System.Net.Http;
using System.Net.Http.Headers;

namespace Tesvalk.Engine;

/// <summary>
/// Fields for a POST: sent url-encoded, or as multipart form data once binary data is added.
/// </summary>
public sealed class WebForm
{
    private readonly List<(string Name, string Value)> _fields = [];
    private readonly List<(string Name, byte[] Data, string FileName, string MimeType)> _files = [];

    /// <summary>
    /// A null value is stored as empty text; a repeated name adds another entry and replaces
    /// nothing.
    /// </summary>
    public void AddField(string fieldName, string? value)
    {
        if (string.IsNullOrEmpty(fieldName)) throw new ArgumentException("WebForm.AddField: the field name is nil or empty");
        _fields.Add((fieldName, value ?? ""));
    }

    public void AddField(string fieldName, int i) => AddField(fieldName, i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps the caller's array itself, not a copy. Without a file name, field "icon" is sent as
    /// "icon.dat".
    /// </summary>
    public void AddBinaryData(string fieldName, byte[]? contents, string? fileName = null, string? mimeType = null)
    {
        if (string.IsNullOrEmpty(fieldName)) throw new ArgumentException("WebForm.AddBinaryData: the field name is nil or empty");
        if (contents is null) throw new ArgumentException("WebForm.AddBinaryData: the contents are nil");
        _files.Add((fieldName, contents, fileName ?? fieldName + ".dat", mimeType ?? "application/octet-stream"));
    }

    /// <summary>Bytes of the fields and files, for the size check before sending.</summary>
    internal long Size => _fields.Sum(f => (long)f.Name.Length + f.Value.Length) + _files.Sum(f => (long)f.Data.Length);

    /// <summary>
    /// Builds new content per call, because disposing a request message disposes its content and a
    /// 307 or 308 redirect sends the body again.
    /// </summary>
    internal HttpContent ToContent()
    {
        if (_files.Count == 0) return new FormUrlEncodedContent(_fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in _fields) multipart.Add(new StringContent(value), name);
        foreach (var (name, data, fileName, mime) in _files)
        {
            var part = new ByteArrayContent(data);
            part.Headers.ContentType = MediaTypeHeaderValue.Parse(mime);
            multipart.Add(part, name, fileName);
        }
        return multipart;
    }
}
