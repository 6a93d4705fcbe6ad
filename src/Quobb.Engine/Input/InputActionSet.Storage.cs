/*
 * Stores the bindings of the set's actions as a binary record in Base64, and reads them back. The
 * record holds a mark, a version and a count, then for each action its name, its number of
 * bindings and the bindings themselves. Nothing in it gives the size of a binding, so WriteControl
 * and ReadControl must agree on each field's width and order.
 */
namespace Quobb.Engine;

public partial class InputActionSet
{
    private const ushort StorageVersion = 2;
    private const int UnknownControllerKind = 4;

    private static ReadOnlySpan<byte> StorageMark => "BIND"u8;

    /// <summary>Every action's bindings, as Base64 text.</summary>
    public string Save()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(StorageMark);
        writer.Write(StorageVersion);
        writer.Write(_actions.Count);
        foreach (var action in _actions)
        {
            writer.Write(action.Name);
            writer.Write(action.BindingList.Count);
            action.BindingList.ForEach(control => WriteControl(writer, control));
        }

        return Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>Applies what <see cref="Save"/> gave. Text that cannot be read is logged, and gives the defaults.</summary>
    public void Load(string text)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(text)));
            ReadActions(reader);
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            // Bad Base64 and a wrong header raise FormatException, and data that ends early raises
            // an IOException. Actions read before the failure have already changed, so all of them
            // are reset.
            Log.Error($"The stored bindings are unreadable, so the defaults are used: {exception.Message}");
            _actions.ForEach(action => action.ResetBindings());
        }
    }

    private static void WriteControl(BinaryWriter writer, Control control)
    {
        writer.Write((int)control.Device);
        if (control.Device != Device.Keyboard)
        {
            writer.Write(control.Code);
            return;
        }

        // The layout has room for chords: the keys that must be held, then those that must not.
        writer.Write(1);
        // Eight bytes, to match ReadInt64. A key thus takes 28 bytes in all, and a mouse button or
        // pad control 8.
        writer.Write((long)control.Code);
        writer.Write(0);
        writer.Write(0L);
    }

    private static Control ReadControl(BinaryReader reader)
    {
        switch (reader.ReadInt32())
        {
            case (int)Device.Gamepad:
                return (PadControl)reader.ReadInt32();
            case (int)Device.Mouse:
                return (MouseButton)reader.ReadInt32();
            case (int)Device.Keyboard:
                var (count, keys, _, _) = (
                    reader.ReadInt32(),
                    reader.ReadInt64(),
                    reader.ReadInt32(),
                    reader.ReadInt64()
                );
                // Only the lowest byte is kept, so a key's code must stay below 256 to survive. A
                // count of zero gives a control of no device, which ReadActions removes.
                return count > 0 ? (Key)(byte)keys : default(Control);
            case UnknownControllerKind:
                // The value is dropped, but its eight bytes must be consumed or the next binding
                // would be read from the wrong place.
                reader.ReadInt64();
                return default;
            default:
                throw new FormatException("A binding is of an unknown kind.");
        }
    }

    private void ReadActions(BinaryReader reader)
    {
        // Both versions are read by the same layout.
        if (!StorageMark.SequenceEqual(reader.ReadBytes(StorageMark.Length)) || reader.ReadUInt16() is not (1 or 2))
        {
            throw new FormatException("The header is wrong.");
        }

        for (var actionsLeft = reader.ReadInt32(); actionsLeft > 0; actionsLeft--)
        {
            var name = reader.ReadString();
            // An action that the set does not know gets a throwaway list, so its bindings are
            // still read past. Actions that the text does not name keep the bindings they have.
            var bindings = _actions.Find(action => action.Name == name)?.BindingList ?? [];
            bindings.Clear();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                bindings.Add(ReadControl(reader));
            }

            bindings.RemoveAll(control => control.Device == Device.None);
        }
    }
}
