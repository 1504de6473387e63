-- A class is a table that is its instances' metatable; a derived class looks names up in its base.
local class = {}

function class.define(name, base)
  local cls = { __name = name, super = base }
  cls.__index = cls
  if base ~= nil then setmetatable(cls, { __index = base }) end
  return cls
end

function class.new(cls, ...)
  local obj = setmetatable({}, cls)
  if obj.ctor ~= nil then obj:ctor(...) end
  return obj
end

function class.isKindOf(obj, name)
  local cls = getmetatable(obj)
  while cls ~= nil do
    if cls.__name == name then return true end
    cls = cls.super
  end
  return false
end

return class
