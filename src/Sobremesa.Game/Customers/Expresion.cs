/*
 * Tells a customer's faces apart; a line that sets none gets Normal.
 */
namespace Sobremesa.Game.Customers;

public enum Expresion { Normal = 0, Satisfecha = 1, Disconforme = 2, Negativa = 3 }
