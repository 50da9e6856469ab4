using Busway.Platform;

namespace Busway.Passengers;

/// <summary>Makes one passenger figure under a parent; the variant picks its look.</summary>
public delegate GameObject FigureFactory(Transform parent, int variant);
