/*
 * Turns an object into text and back; reading is given no target type.
 */
namespace Velmora.Services.Storage;

public interface IGenericSerialization
{
    string ToString(object o);

    object FromString(string str);
}
