-- A small class library. A class is a table that is its instances' metatable; a derived class
-- looks names up in its base. Each class has a name (by convention its module name, "ui.Title"),
-- which is what the host asks about when it looks components up by class.
local class = {}

local classes = {}

-- class.define(name [, base]) -> a new class; methods are added to it as fields.
function class.define(name, base)
  assert(type(name) == "string", "class.define: the class name must be a string")
  local cls = { __name = name, super = base }
  cls.__index = cls
  if base ~= nil then
    setmetatable(cls, { __index = base })
  end
  classes[name] = cls
  return cls
end

-- class.new(cls, ...) -> a new instance; runs cls:ctor(...) when the class (or a base) has one.
function class.new(cls, ...)
  local obj = setmetatable({}, cls)
  if obj.ctor ~= nil then
    obj:ctor(...)
  end
  return obj
end

-- class.isKindOf(obj, name) -> true when obj's class, or one of its bases, is named name.
function class.isKindOf(obj, name)
  if type(obj) ~= "table" then
    return false
  end
  local cls = getmetatable(obj)
  while type(cls) == "table" do
    if cls.__name == name then
      return true
    end
    cls = cls.super
  end
  return false
end

function class.find(name)
  return classes[name]
end

return class
