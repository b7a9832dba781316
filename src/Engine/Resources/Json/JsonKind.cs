/*
 * Names a JsonItem's value kind; true and false are separate kinds.
 */
namespace LostEmperor.Engine.Resources.Json;

internal enum JsonKind { Object, Array, String, Number, True, False, Null }
