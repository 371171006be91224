using System.Globalization;
using System.Text;

namespace Game.Config;

/// <summary>
/// Where a record reader is in its text, as members and row numbers: kept as a small stack so a
/// read costs no text of it, and made into the serializer's path form ("$.root[3].name") only
/// when the text turns out to be of the wrong shape.
/// </summary>
internal sealed class RecordPath
{
    private string?[] _members = new string?[8];
    private int[] _rows = new int[8];
    private int _depth;

    public void EnterMember(string name) => Push(name, 0);

    public void EnterRow(int row) => Push(null, row);

    public void Leave() => _depth--;

    public override string ToString()
    {
        var text = new StringBuilder("$");
        for (int i = 0; i < _depth; i++)
        {
            if (_members[i] is { } member) text.Append('.').Append(member);
            else text.Append('[').Append(_rows[i].ToString(CultureInfo.InvariantCulture)).Append(']');
        }
        return text.ToString();
    }

    private void Push(string? member, int row)
    {
        if (_depth == _members.Length)
        {
            Array.Resize(ref _members, _depth * 2);
            Array.Resize(ref _rows, _depth * 2);
        }
        _members[_depth] = member;
        _rows[_depth] = row;
        _depth++;
    }
}
