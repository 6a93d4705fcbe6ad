/*
 * Decodes a request body through one buffer whose position moves with each read, so callers must
 * ask for fields in the order in which they were written.
 */
namespace Quobb.LocalServices;

/// <summary>Reads the fields of a request's body in order, and refuses a body that ends too soon.</summary>
internal sealed class RequestFields(ServiceRequest request)
{
    private readonly DataBuffer _buffer = new(request.Body);

    public ServiceRequest Request => request;

    public int Number()
    {
        Require(_buffer.remaining >= sizeof(int));
        return _buffer.ReadInt();
    }

    public string Text()
    {
        Require(request.Body.AsSpan(_buffer.position).Contains((byte)0));
        return _buffer.ReadString();
    }

    public List<string> Texts()
    {
        var count = Number();
        // Text needs a zero byte for each entry, so a larger count is refused before any is read.
        Require(count >= 0 && count <= _buffer.remaining);
        return [.. Enumerable.Range(0, count).Select(_ => Text())];
    }

    public T Json<T>() => Documents.FromJson<T>(Text());

    private static void Require(bool isThere) => Refusal.Unless(isThere, Refusal.Malformed, "The body is incomplete.");
}
