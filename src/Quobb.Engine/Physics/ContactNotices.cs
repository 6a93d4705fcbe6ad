namespace Quobb.Engine;

/// <summary>Tells the listeners on a shape's node, and on its body's, of a contact.</summary>
internal static class ContactNotices
{
    public static void Send<TListener, TContact>(
        Component shape,
        Component? body,
        TContact contact,
        Action<TListener, TContact> notice
    )
        where TListener : class
    {
        Send(shape.Node, contact, notice);
        if (body is not null && body.Node != shape.Node)
        {
            Send(body.Node, contact, notice);
        }
    }

    private static void Send<TListener, TContact>(Node node, TContact contact, Action<TListener, TContact> notice)
        where TListener : class
    {
        foreach (var component in node.Components)
        {
            // A disabled component hears of contacts too: that is how some of them switch themselves on.
            if (component is not TListener listener || !node.IsActiveInTree)
            {
                continue;
            }

            try
            {
                notice(listener, contact);
            }
            catch (Exception exception)
            {
                Log.Error($"{component} failed on a contact", exception);
            }
        }
    }
}
