/*
 * Tags each offer so that Shopper can rank stores and research before upgrades.
 */
namespace Zumbra.Tools;

internal enum OfferKind { Store, Research, Product, StoreUpgrade }
