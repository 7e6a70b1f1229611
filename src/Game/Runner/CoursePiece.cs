using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Something the course puts on a pallet when that pallet is laid: a ball, a skeleton, a coin or
/// an obstacle spawner, waiting switched off until then.
/// </summary>
/// <param name="Pallet">Place on the course: 0 for the first pallet laid, counting every recycled one.</param>
/// <param name="Piece">The object, switched off in the scene until its pallet is laid.</param>
/// <param name="Offset">Where it stands, from the pallet's origin.</param>
public readonly record struct CoursePiece(int Pallet, SceneObject Piece, Vector3 Offset);
